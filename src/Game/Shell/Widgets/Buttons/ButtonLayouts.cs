/*
 * Builds the object tree of each shared button and hands its pieces to the view that drives it.
 * The public builders start from Face, which makes a root of the shared size with a stretched
 * button inside, then put the view on the root and their own decorations under the button. Parts
 * that depend on state get only a starting look here; the view takes them over once it is
 * initialised.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Shell.Widgets.Buttons;

/// <summary>
/// Layouts of the shared buttons: a skinned button filling the widget's rectangle, its label in the display
/// font; the lockable one adds a dimmed, padlocked cover and an "open" strip, the bonus one an amount with
/// the crystal icon and a red badge on its corner.
/// </summary>
public static class ButtonLayouts
{
    public static readonly Vector2 Size = new(300f, 96f);

    public static CommonButtonView Common(Transform? parent, string name, string label, Color? face = null)
    {
        var (root, button, text) = Face(parent, name, label, face);
        var view = root.AddComponent<CommonButtonView>();
        view.Button = button;
        view.DisplayText = text;
        return view;
    }

    public static LockableButtonView Lockable(Transform? parent, string name, string label, Color? face = null)
    {
        var (root, button, text) = Face(parent, name, label, face);
        var view = root.AddComponent<LockableButtonView>();
        view.Button = button;
        view.DisplayText = text;

        var unlocked = WidgetArt.Decoration(button.Transform, "Unlocked", UiSkinSprites.Pill, UiSkin.Positive);
        unlocked.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 8f), new Vector2(120f, 10f));
        view.UnlockedRoot = unlocked.SceneObject;

        // Created after the label and the strip, so the cover lies over both when it is shown.
        var locked = WidgetArt.Decoration(button.Transform, "Locked", UiSkinSprites.Button, UiSkin.Outline.WithAlpha(170));
        locked.Rect.Stretch();
        var shackle = WidgetArt.Decoration(locked.Transform, "Shackle", UiSkinSprites.Circle, UiSkin.TextDim);
        // Shackle and body share a centre line: 29 + 30 / 2 and 22 + 44 / 2 both give 44. The body
        // is created second, so it hides the shackle's lower part.
        shackle.Rect.Place(Alignment.MiddleLeft, new Vector2(29f, 12f), new Vector2(30f, 34f));
        var body = WidgetArt.Decoration(locked.Transform, "Padlock", UiSkinSprites.Button, UiSkin.Disabled);
        body.Rect.Place(Alignment.MiddleLeft, new Vector2(22f, -8f), new Vector2(44f, 34f));
        // Hidden until the view follows a state, so an uninitialised button looks open.
        locked.SceneObject.SetActive(false);
        view.LockedRoot = locked.SceneObject;
        return view;
    }

    public static BonusButtonView Bonus(Transform? parent, string name, string label, Color? face = null)
    {
        var (root, button, text) = Face(parent, name, label, face);
        // The label keeps to the left, 24 units in, which leaves the right side to the amount and
        // the icon.
        text.Alignment = Alignment.MiddleLeft;
        text.Rect.Stretch(24f);
        var view = root.AddComponent<BonusButtonView>();
        view.Button = button;

        var icon = WidgetArt.Icon(button.Transform, "Icon", Constant.Textures.GetItemModel(Constant.CrystalId));
        icon.PreserveAspect = true;
        icon.Rect.Place(Alignment.MiddleRight, new Vector2(-16f, 0f), new Vector2(52f, 52f));
        view.Amount = WidgetArt.Number(button.Transform, "Amount", 32f, Alignment.MiddleRight);
        // The icon takes the span from 16 to 68 units off the right edge; starting at 86 leaves a
        // gap of 18 beside it.
        view.Amount.Rect.Place(Alignment.MiddleRight, new Vector2(-86f, 0f), new Vector2(110f, 60f));

        var badge = WidgetArt.Decoration(button.Transform, "BonusContainer", UiSkinSprites.Circle, UiSkin.Negative);
        badge.Rect.Place(Alignment.UpperRight, new Vector2(14f, 14f), new Vector2(44f, 44f));
        UiBuilder.Text(badge.Transform, "Mark", "!", 32f, UiSkin.TextLight, font: UiSkin.TitleFont);
        badge.SceneObject.SetActive(false);
        view.BonusContainer = badge.SceneObject;
        return view;
    }

    private static (SceneObject Root, Button Button, Text Label) Face(Transform? parent, string name, string label, Color? face)
    {
        var root = WidgetArt.Root(parent, name, Size);
        var button = UiBuilder.Button(root.Transform, "Button", label, face);
        button.GetComponent<Image>()!.Rect.Stretch();
        // The label is taken as the button's first child, so this relies on the order in which
        // UiBuilder.Button creates its children and has to run before another child is put ahead
        // of it.
        return (root.SceneObject, button, button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!);
    }
}
