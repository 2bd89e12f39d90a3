/*
 * Builds the difficulty overview from code and registers it under the StageModal prefab key. Build
 * creates the dim, the card and the close button, and calls Thumbnail once for each difficulty.
 * The finished parts are stored in StageModalView's fields, which its Initialize relies on being
 * set.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Stage;

/// <summary>A card with the three difficulty badges and their names under a dim, and a close button.</summary>
public static class StageModalLayout
{
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.StageModal, Build);
    }

    private static SceneObject Build()
    {
        var (root, modal, view) = ScreenLayout.Root<StageModal, StageModalView>();
        // The modal reaches its view through this field, so it is set before the root is handed
        // back.
        modal.root = view;
        var viewObject = view.SceneObject;
        UiBuilder.Image(viewObject.Transform, "Dim", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(160)).Rect.Stretch();
        var card = UiBuilder.Panel(viewObject.Transform, "Card", UiSkin.Panel);
        card.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(1100f, 520f));
        // Columns are 340 apart and 260 wide, which leaves gaps of 80. The outer ones reach 470
        // from the centre, inside the card's half width of 550.
        view.easyDifficultyThumbnail = Thumbnail(card.Transform, "EasyDifficultyThumbnail", 1, -340f);
        view.normalDifficultyThumbnail = Thumbnail(card.Transform, "NormalDifficultyThumbnail", 2, 0f);
        view.hardDifficultyThumbnail = Thumbnail(card.Transform, "HardDifficultyThumbnail", 3, 340f);
        view.closeButton = UiBuilder.Button(card.Transform, "CloseButton", "X", UiSkin.Negative);
        // Positive offsets from the upper right corner push the button 24 beyond the card's edges.
        view.closeButton.GetComponent<Image>()!.Rect.Place(Alignment.UpperRight, new Vector2(24f, 24f), new Vector2(84f, 84f));
        return root;
    }

    /// <summary>
    /// Makes one column, picture above name. The number only selects the label here, for example
    /// "difficulty_2"; the presenter chooses the picture, so the two must agree on the numbering.
    /// </summary>
    private static DifficultyThumbnailView Thumbnail(Transform parent, string name, int difficulty, float x)
    {
        var holder = UiBuilder.Node(parent, name);
        holder.Place(Alignment.MiddleCenter, new Vector2(x, 20f), new Vector2(260f, 340f));
        var view = holder.AddComponent<DifficultyThumbnailView>();
        // The circle stands in until DifficultyThumbnailView has loaded the picture for its key.
        view.image = UiBuilder.Image(holder.Transform, "Image", UiSkinSprites.Circle, Color.White);
        view.image.PreserveAspect = true;
        view.image.RaycastTarget = false;
        view.image.Rect.Place(Alignment.UpperCenter, Vector2.Zero, new Vector2(240f, 240f));
        var label = UiBuilder.Title(holder.Transform, "Label", Constant.Localized.KeyToLog("difficulty_" + difficulty), 44f);
        label.Rect.Place(Alignment.LowerCenter, Vector2.Zero, new Vector2(260f, 70f));
        return view;
    }
}
