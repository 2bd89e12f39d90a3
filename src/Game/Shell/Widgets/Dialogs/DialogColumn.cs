using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.Dialogs;

/// <summary>A dialog's body: lines of text at one edge and width, each placed at its own depth from the card's top.</summary>
public sealed class DialogColumn(Transform card, Alignment at, float x, float width)
{
    /// <summary>Places <paramref name="text"/> (built on the card) as the line <paramref name="name"/>, <paramref name="top"/> from the top.</summary>
    public Text Line(string name, Text text, float top, float height, Alignment alignment = Alignment.MiddleLeft)
    {
        text.SceneObject.Name = name;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Rect.Place(at, new Vector2(x, top), new Vector2(width, height));
        return text;
    }

    /// <summary>A body-font line in <paramref name="color"/>.</summary>
    public Text Line(string name, float top, float height, float fontSize, Color color, Alignment alignment = Alignment.MiddleLeft) =>
        Line(name, UiBuilder.Text(card, name, "", fontSize, color), top, height, alignment);

    /// <summary>A display-font line with the dark outline.</summary>
    public Text Title(string name, float top, float height, float fontSize, Color color, Alignment alignment = Alignment.MiddleLeft) =>
        Line(name, UiBuilder.Title(card, name, "", fontSize, color), top, height, alignment);
}
