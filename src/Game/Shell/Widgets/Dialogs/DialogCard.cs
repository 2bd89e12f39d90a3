using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Dialogs;

/// <summary>
/// The shape the game's dialogs share: a centred, titled card, a sunk well on its left for the figure or picture,
/// a column of body lines, and the confirm button; the dim behind it can close it.
/// </summary>
public sealed class DialogCard
{
    private DialogCard(Image card) => Card = card;

    public Image Card { get; }

    public Transform Transform => Card.Transform;

    /// <summary>A card of <paramref name="size"/> centred on its parent (moved by <paramref name="offset"/>), carrying <paramref name="title"/> as <paramref name="look"/> draws it.</summary>
    public static DialogCard Build(Transform parent, string name, Vector2 size, string title, DialogTitle look, Vector2 offset = default, Color? face = null)
    {
        var card = UiBuilder.Panel(parent, name, face ?? UiSkin.Panel);
        card.Rect.Place(Alignment.MiddleCenter, offset, size);
        var width = MathF.Min(size.X - look.Margin, look.MaxWidth);
        if (look.Badge is null)
        {
            UiBuilder.Title(card.Transform, look.Name, title, look.FontSize, look.Ink).Rect.Place(Alignment.UpperCenter, new Vector2(0f, look.Top), new Vector2(width, look.Height));
            return new DialogCard(card);
        }
        var badge = UiBuilder.Image(card.Transform, look.Name, look.Badge, look.Face);
        badge.RaycastTarget = false;
        badge.Rect.Place(Alignment.UpperCenter, new Vector2(0f, look.Top), new Vector2(width, look.Height));
        UiBuilder.Title(badge.Transform, "Title", title, look.FontSize, look.Ink);
        return new DialogCard(card);
    }

    /// <summary>A full-screen dim under the card; it catches the taps beside the card.</summary>
    public static Image Dim(Transform parent, string name, Color color)
    {
        var dim = UiBuilder.Image(parent, name, UiSkinSprites.White, color);
        dim.Rect.Stretch();
        return dim;
    }

    /// <summary>Makes <paramref name="dim"/> a button, so a tap beside the card can close it; it keeps its colour when pressed.</summary>
    public static Button Closing(Image dim)
    {
        var button = dim.AddComponent<Button>();
        button.TargetGraphic = dim;
        button.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        return button;
    }

    /// <summary>The well on the card's upper left that the figure or picture stands in; the pointer passes through it.</summary>
    public Image Well(string name, Sprite sprite, Color color, Vector2 offset, Vector2 size)
    {
        var well = UiBuilder.Image(Transform, name, sprite, color);
        well.RaycastTarget = false;
        well.Rect.Place(Alignment.UpperLeft, offset, size);
        return well;
    }

    /// <summary>A column of body lines <paramref name="width"/> wide, its anchor <paramref name="at"/> on the card and moved across by <paramref name="x"/>.</summary>
    public DialogColumn Column(Alignment at, float x, float width) => new(Transform, at, x, width);

    /// <summary>The card's confirm button with a display-font label.</summary>
    public Button Confirm(string name, string label, Color face, Alignment at, Vector2 offset, Vector2 size)
    {
        var button = UiBuilder.Button(Transform, name, label, face);
        button.Rect.Place(at, offset, size);
        return button;
    }
}
