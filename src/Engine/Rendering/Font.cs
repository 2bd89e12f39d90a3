namespace LastBasement.Engine.Rendering;

/// <summary>
/// A typeface the backend finds and loads on first use: by family and style through the system's font lookup,
/// or from a shipped file when <see cref="FilePath"/> is set. Equal descriptions share one loaded font.
/// </summary>
public sealed record Font
{
    public Font(string family, bool bold = false, bool condensed = false, string? filePath = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(family);
        Family = family;
        Bold = bold;
        Condensed = condensed;
        FilePath = filePath;
    }

    /// <summary>Body text.</summary>
    public static Font Text { get; } = new("DejaVu Sans");

    /// <summary>Titles, numbers and buttons.</summary>
    public static Font Display { get; } = new("DejaVu Sans", bold: true, condensed: true);

    public string Family { get; }

    public bool Bold { get; }

    public bool Condensed { get; }

    public string? FilePath { get; }

    public override string ToString() => $"{Family}{(Condensed ? " Condensed" : "")}{(Bold ? " Bold" : "")}";
}
