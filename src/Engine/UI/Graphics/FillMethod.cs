namespace LastBasement.Engine.UI;

public enum FillMethod
{
    /// <summary>
    /// From the left edge (the right with <see cref="Image.FillInverted"/>). Plain sprites show that part of their
    /// texture; nine-slice sprites are drawn sliced at the filled size, so a rounded bar keeps its ends.
    /// </summary>
    Horizontal,

    /// <summary>From the bottom edge (the top when inverted).</summary>
    Vertical,

    /// <summary>A sweep from twelve o'clock, clockwise (counter-clockwise when inverted); drawn flat in the image's colour.</summary>
    Radial360,
}
