namespace LastBasement.Tools.RigGen.Art;

/// <summary>The colours of one figure: skin, hair, jacket, trousers, boots, and an accent for details.</summary>
internal sealed record Palette(string Skin, string Hair, string Jacket, string Pants, string Boots, string Accent)
{
    /// <summary>Sickly green-grey flesh for the infected.</summary>
    public const string InfectedSkin = "#8fa77a";

    public const string InfectedEye = "#d9f25c";

    /// <summary>The same clothes on a risen body: green-grey skin, clothes dulled by grime.</summary>
    public Palette Infected() => this with
    {
        Skin = InfectedSkin,
        Jacket = Tone.Mix(Jacket, "#55604a", 0.3f),
        Pants = Tone.Mix(Pants, "#55604a", 0.3f),
        Hair = Tone.Mix(Hair, "#55604a", 0.25f),
    };
}
