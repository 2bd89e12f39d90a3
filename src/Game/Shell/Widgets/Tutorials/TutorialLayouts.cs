using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Shell.Widgets.Tutorials;

/// <summary>
/// The pieces every screen's tutorials are built from: a dimmed screen that blocks what is under it, a paper note
/// lit by a lamp, a full-screen tap to go on and the skip button. Built inactive; the screens show them.
/// </summary>
public static class TutorialLayouts
{
    public static readonly Color DimColor = ArtPalette.Ink.WithAlpha(150);
    public static readonly Vector2 NoteSize = new(760f, 190f);

    /// <summary>A dimmed screen with a note; the controls drawn after it stay tappable.</summary>
    public static SceneObject Block(Transform parent, string name, string textKey, Vector2 noteOffset, Alignment at = Alignment.MiddleCenter)
    {
        var dim = UiBuilder.Image(parent, name, UiSkinSprites.White, DimColor);
        dim.Rect.Stretch();
        Note(dim.Transform, textKey, at, noteOffset);
        dim.SceneObject.SetActive(false);
        return dim.SceneObject;
    }

    /// <summary>A dimmed screen with a note that goes on when tapped anywhere.</summary>
    public static Button TapBlock(Transform parent, string name, string textKey, Vector2 noteOffset, Alignment at = Alignment.MiddleCenter)
    {
        var dim = UiBuilder.Image(parent, name, UiSkinSprites.White, DimColor);
        dim.Rect.Stretch();
        var button = dim.AddComponent<Button>();
        button.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        var note = Note(dim.Transform, textKey, at, noteOffset);
        var hint = WidgetArt.Decoration(note.Transform, "Hint", UiSkinSprites.Circle, UiSkin.AccentDeep);
        hint.Rect.Place(Alignment.LowerRight, new Vector2(-18f, 18f), new Vector2(22f, 22f));
        dim.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The paper note alone, for a block that does not dim.</summary>
    public static Image Note(Transform parent, string textKey, Alignment at, Vector2 offset)
    {
        var note = UiBuilder.Panel(parent, "Note", ArtPalette.Paper);
        note.RaycastTarget = false;
        note.Rect.Place(at, offset, NoteSize);
        note.AddComponent<Outline>().EffectColor = ArtPalette.Ink;
        var lamp = UiBuilder.Image(note.Transform, "Lamp", UiSkinSprites.Circle, ArtPalette.Lamp);
        lamp.RaycastTarget = false;
        lamp.Rect.Place(Alignment.UpperLeft, new Vector2(-18f, 18f), new Vector2(54f, 54f));
        var text = UiBuilder.Text(note.Transform, "Text", Constant.Localized.KeyToLog(textKey), 34f, ArtPalette.Ink);
        text.Rect.Stretch(30f);
        return note;
    }

    /// <summary>The skip button, by default under the header on the right.</summary>
    public static Button Skip(Transform parent, string textKey, Alignment at = Alignment.UpperRight, Vector2? offset = null)
    {
        var skip = UiBuilder.Button(parent, "SkipTutorialButton", Constant.Localized.KeyToLog(textKey), UiSkin.PanelLight);
        skip.GetComponent<Image>()!.Rect.Place(at, offset ?? new Vector2(-30f, -156f), new Vector2(200f, 66f));
        skip.SceneObject.SetActive(false);
        return skip;
    }
}
