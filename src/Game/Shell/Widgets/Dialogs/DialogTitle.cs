using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Dialogs;

/// <summary>
/// How a dialog card carries its title: on a badge named <see cref="Name"/> across its top (no
/// <see cref="Badge"/>: as a heading inside it), <see cref="Top"/> from the card's top edge.
/// </summary>
public sealed record DialogTitle(string Name, Sprite? Badge, Color Face, Color Ink, float Top, float Margin, float MaxWidth, float Height, float FontSize)
{
    /// <summary>A lamp-lit ribbon inside the card's top.</summary>
    public static DialogTitle Ribbon => new("Ribbon", UiSkinSprites.Button, UiSkin.AccentDeep, UiSkin.TextLight, -36f, 120f, 640f, 96f, 52f);

    /// <summary>A deep plate standing over the card's top edge.</summary>
    public static DialogTitle Plate => new("TitlePlate", UiSkinSprites.Pill, UiSkin.PanelDeep, UiSkin.Accent, 40f, 160f, 620f, 96f, 52f);

    /// <summary>A lamp-coloured heading inside the card, for the pop-ups over a page.</summary>
    public static DialogTitle Heading => new("Title", null, Color.Transparent, UiSkin.Accent, -24f, 200f, 700f, 80f, 56f);
}
