/*
 * Builds the object tree of one lobby formation slot in code and wires its parts into a
 * UnitPreviewView. The click area and shadow sit directly under the root, so they stay in both
 * states, while the empty-spot art hangs under one holder that the view can switch off as a whole.
 * No survivor is chosen here: the view's Initialize loads the figure.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>A formation spot in the lobby: a shadow on the floor with the survivor's figure, or a dashed empty spot.</summary>
public static class UnitPreviewLayout
{
    /// <summary>
    /// The index only names the object, so 2 gives "UnitPreview2"; it does not position the slot.
    /// </summary>
    public static UnitPreviewView Build(Transform parent, int index)
    {
        var root = new SceneObject("UnitPreview" + index.ToString(CultureInfo.InvariantCulture), parent).AddComponent<UiRect>();
        root.SizeDelta = HomePageLayout.PreviewSize;
        var view = root.AddComponent<UnitPreviewView>();
        // An image with zero alpha, stretched over the whole root, gives the button a target as
        // large as the slot without drawing anything visible.
        var hit = UiBuilder.Image(root.Transform, "Button", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(0));
        hit.Rect.Stretch();
        view.button = hit.AddComponent<Button>();
        var shadow = WidgetArt.Decoration(root.Transform, "Shadow", UiSkinSprites.Circle, ArtPalette.Ink.WithAlpha(120));
        shadow.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 0f), new Vector2(170f, 40f));

        var holder = UiBuilder.Node(root.Transform, "Holder").Stretch();
        view.holder = holder.SceneObject;
        var spot = WidgetArt.Decoration(holder.Transform, "Spot", UiSkinSprites.Circle, UiSkin.TextDim.WithAlpha(70));
        spot.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 0f), new Vector2(160f, 40f));
        var plus = WidgetArt.Number(holder.Transform, "Plus", 70f);
        plus.Value = "+";
        plus.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 60f), new Vector2(100f, 100f));
        // The label's offset of 160 is the plus sign's offset of 60 plus its height of 100, so
        // moving or resizing one means adjusting the other.
        var label = UiBuilder.Text(holder.Transform, "Label", Constant.Localized.KeyToLog("home_empty_slot"), 26f, UiSkin.TextDim);
        label.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 160f), new Vector2(200f, 40f));
        // Both fields point at the same object, so switching one switches the other.
        view.locked = holder.SceneObject;

        view.skeletonGraphic = new SceneObject("SkeletonGraphic", root.Transform).AddComponent<FigureGraphic>();
        view.skeletonGraphic.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 16f), new Vector2(10f, 10f));
        return view;
    }
}
