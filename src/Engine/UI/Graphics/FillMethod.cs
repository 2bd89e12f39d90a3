namespace LastBasement.Engine.UI;

public enum FillMethod
{
    /// <summary>From the left edge (the right with <see cref="Image.FillInverted"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top when inverted).</summary>
    Vertical,

    /// <summary>A sweep from twelve o'clock, clockwise (counter-clockwise when inverted); drawn flat in the image's colour.</summary>
    Radial360,
}
