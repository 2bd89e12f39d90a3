using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Core.Art;

/// <summary>The game's dusk palette: the ink of every outline, lamp-light accents, the infected green, the sky.</summary>
public static class ArtPalette
{
    public static readonly Color Ink = Color.FromHex("#1B1430");
    public static readonly Color Lamp = Color.FromHex("#FFC870");
    public static readonly Color LampCore = Color.FromHex("#FFF1C9");
    public static readonly Color Infected = Color.FromHex("#8BD35A");
    public static readonly Color InfectedDark = Color.FromHex("#3F5F2C");
    public static readonly Color SkyTop = Color.FromHex("#120B2E");
    public static readonly Color SkyMiddle = Color.FromHex("#33205E");
    public static readonly Color Horizon = Color.FromHex("#B5577A");
    public static readonly Color HorizonGlow = Color.FromHex("#F0A267");
    public static readonly Color Skyline = Color.FromHex("#22163A");
    public static readonly Color Ground = Color.FromHex("#140D20");
    public static readonly Color Paper = Color.FromHex("#F4ECDD");
    public static readonly Color Blood = Color.FromHex("#C0392B");
    public static readonly Color Steel = Color.FromHex("#8D93A6");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color GoldDark = Color.FromHex("#B9832A");

    /// <summary>Light and deep tones of a survivor rarity's backdrop: Elite blue, Epic violet, Legendary amber.</summary>
    public static (Color Light, Color Deep) Rarity(int rarity) => rarity switch
    {
        1 => (Color.FromHex("#B07CE8"), Color.FromHex("#3A1F66")),
        >= 2 => (Color.FromHex("#FFC870"), Color.FromHex("#8A3C1E")),
        _ => (Color.FromHex("#6FA8DC"), Color.FromHex("#1F3358")),
    };

    /// <summary>Light and deep tones behind an enemy: green for the shambling, violet for specials, blood for bosses.</summary>
    public static (Color Light, Color Deep) EnemyKind(int kind) => kind switch
    {
        1 => (Color.FromHex("#9E7BD6"), Color.FromHex("#2A1848")),
        >= 2 => (Color.FromHex("#E0604A"), Color.FromHex("#3E0F1A")),
        _ => (Infected, Color.FromHex("#1F2E1A")),
    };

    public static Color Darken(Color color, float amount) => Color.Lerp(color, Ink, amount);

    public static Color Lighten(Color color, float amount) => Color.Lerp(color, Color.White, amount);

    /// <summary>The colour drained to grey, for inactive emblems.</summary>
    public static Color Greyed(Color color)
    {
        var grey = (byte)Math.Clamp((color.R * 30 + color.G * 59 + color.B * 11) / 100, 0, 255);
        return Color.Lerp(new Color(grey, grey, grey, color.A), Color.FromHex("#5A5668"), 0.35f);
    }
}
