using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>The start-up screens' painted pieces, made once per process: the dusk sky and the iris of the transition mask.</summary>
public static class DuskArt
{
    public static readonly Color SkyTop = Color.FromHex("#120C26");
    public static readonly Color SkyMiddle = UiSkin.Panel;
    public static readonly Color Horizon = Color.FromHex("#C8664E");
    public static readonly Color Ground = Color.FromHex("#160F2A");

    /// <summary>The iris's colour: the deepest panel tone, so the covered screen reads as the dusk itself.</summary>
    public static readonly Color Iris = UiSkin.PanelDeep;

    /// <summary>The iris texture's outer radius over its hole's radius: the lamp-lit rim lies between the two.</summary>
    public const float IrisRimFactor = 1.12f;

    private const int SkyHeight = 256;
    private const int IrisSize = 256;

    private static readonly Lazy<Sprite> SkySprite = new(() => new Sprite("dusk_sky", Texture.FromPixels("dusk_sky", 1, SkyHeight, PaintSky())));
    private static readonly Lazy<Sprite> IrisSprite = new(() => new Sprite("dusk_iris", Texture.FromPixels("dusk_iris", IrisSize, IrisSize, PaintIris())));

    /// <summary>Deep violet at the top, warming to the lamp-lit horizon at the bottom; stretch it over the screen.</summary>
    public static Sprite Sky => SkySprite.Value;

    /// <summary>A square in the iris colour with a round hole and a warm rim round the hole.</summary>
    public static Sprite IrisHole => IrisSprite.Value;

    private static Color[] PaintSky()
    {
        var pixels = new Color[SkyHeight];
        for (var y = 0; y < SkyHeight; y++)
        {
            var t = y / (SkyHeight - 1f);
            pixels[y] = t < 0.55f
                ? Color.Lerp(SkyTop, SkyMiddle, t / 0.55f)
                : Color.Lerp(SkyMiddle, Horizon, MathF.Pow((t - 0.55f) / 0.45f, 1.6f));
        }
        return pixels;
    }

    private static Color[] PaintIris()
    {
        var pixels = new Color[IrisSize * IrisSize];
        var centre = (IrisSize - 1) / 2f;
        var outer = IrisSize / 2f;
        var hole = outer / IrisRimFactor;
        var rim = UiSkin.Accent;
        for (var y = 0; y < IrisSize; y++)
        {
            for (var x = 0; x < IrisSize; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                // Inside the hole: clear, with a one-pixel soft edge; across the rim: lamp light fading into the dusk.
                var cover = Math.Clamp(d - hole + 0.5f, 0f, 1f);
                var glow = Math.Clamp(1f - (d - hole) / (outer - hole), 0f, 1f);
                var colour = Color.Lerp(Iris, rim, glow * glow * 0.85f);
                pixels[y * IrisSize + x] = colour.WithAlpha((byte)MathF.Round(cover * 255f));
            }
        }
        return pixels;
    }
}
