/*
 * Draws the round stage markers in code and keeps them in the engine's asset registry. Table goes
 * through the difficulties, registers a baker for each key not yet known, loads the sprite and
 * returns the list in difficulty order; Bake paints one disc. Since the registry is keyed by
 * difficulty and state, a later call finds the keys already there.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Raster;
using LastBasement.Game.Core.Art;
using static LastBasement.Game.Core.Art.Pen;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>The map's stage discs per difficulty, plain and lit, registered by key and baked on first load.</summary>
public static class StageNodeArt
{
    public const string NodeFormat = "Textures/tex_ui_stage_node_{0}_{1}";
    /// <summary>
    /// The order is the difficulty order: difficulty 1 uses index 0. The page's tabs take their
    /// colours from the same table.
    /// </summary>
    public static readonly (Color Light, Color Deep)[] Tones =
    [
        (Color.FromHex("#8BD35A"), Color.FromHex("#1F3A1E")),
        (Color.FromHex("#F0A267"), Color.FromHex("#4A2014")),
        (Color.FromHex("#E0485A"), Color.FromHex("#3E0F1A")),
    ];

    private const int Size = 128;

    /// <summary>
    /// Difficulty 2 when active gives "Textures/tex_ui_stage_node_2_on".
    /// </summary>
    public static string Key(int difficulty, bool active) =>
        string.Format(CultureInfo.InvariantCulture, NodeFormat, difficulty, active ? "on" : "off");

    public static List<Sprite> Table(bool active)
    {
        var assets = EngineLoop.Require().Assets;
        var table = new List<Sprite>();
        for (var d = 1; d <= Tones.Length; d++)
        {
            var key = Key(d, active);
            if (!assets.Contains(key))
            {
                var (light, deep) = Tones[d - 1];
                // The baker may run later than this line, so it captures the key and colours of
                // this pass and not the loop counter, which goes on changing.
                assets.Register(key, () => Bake(key, light, deep, active));
            }
            table.Add(assets.Load<Sprite>(key));
        }
        return table;
    }

    private static Sprite Bake(string key, Color light, Color deep, bool active)
    {
        var canvas = new RasterCanvas(Size, Size);
        canvas.Clear(Color.Transparent);
        var pen = new Pen(canvas);
        var c = pen.Centre;
        if (active)
        {
            // Painted first so that the disc covers its middle; with radius 50 against the disc's
            // 40, a rim of light is left around it.
            pen.Glow(c, 50f, ArtPalette.Lamp.WithAlpha(150));
        }
        // Bright faces and a heavy ink ring, so the stages read at a glance on the dark street map.
        var face = active ? ArtPalette.Lighten(light, 0.25f) : light;
        // The gradient's centre is moved by 16 from the disc's, so the shading is uneven across
        // the face.
        pen.Ink(RasterShape.Circle(c, 40f), pen.Radial(c + P(0, -16), 58f, face, ArtPalette.Darken(light, 0.35f)), 7f);
        pen.Stroke(RasterShape.Circle(c, 32f), ArtPalette.Lighten(light, 0.5f).WithAlpha(200), 3f);
        return new Sprite(key, canvas.ToTexture(key));
    }
}
