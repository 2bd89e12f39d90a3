namespace LastBasement.Engine.UI;

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Drawn anyway, past the edges.</summary>
    Overflow,

    /// <summary>Lines that do not fit are dropped, and a line too long to fit is cut.</summary>
    Truncate,

    /// <summary>As truncate, with "…" where the text was cut.</summary>
    Ellipsis,
}
