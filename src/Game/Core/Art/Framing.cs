namespace LastBasement.Game.Core.Art;

/// <summary>How much of a figure a portrait shows.</summary>
internal enum Framing
{
    /// <summary>Head and shoulders, for cards and small lists.</summary>
    Head,

    /// <summary>Head to waist.</summary>
    Bust,

    /// <summary>The whole figure.</summary>
    Full,
}
