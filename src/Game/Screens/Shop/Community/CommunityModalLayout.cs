/*
 * Builds the community dialog in code and registers the builder under the modal's prefab key.
 * Build creates the modal and its view, then fills the view's public button fields, which the view
 * needs non-null when it initializes. Bonus makes one link row from the shared bonus button and
 * adds an emblem at its left end. Positions are fixed numbers measured against the card, so a
 * change to one height means rechecking its neighbours.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Shop.ShopWidgets;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Shop.Community;

/// <summary>A card with a caption and three wide bonus buttons, each with its emblem, its crystals and its badge.</summary>
public static class CommunityModalLayout
{
    public const string TitleKey = "community_title";
    public const string CaptionKey = "community_caption";
    /// <summary>
    /// Indexed by bonus id, so the order has to match the ids used for the links and the state's
    /// Buttons: chat 0, page 1, group 2.
    /// </summary>
    public static readonly IReadOnlyList<string> LabelKeys = ["community_chat", "community_page", "community_group"];

    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.CommunityModal, Build);
    }

    private static SceneObject Build()
    {
        var (modal, view) = ShopFrames.Root<CommunityModal, CommunityModalView>(nameof(CommunityModal));
        modal.root = view;
        view.bgButton = ShopFrames.Backdrop(view.Transform);
        var card = ShopFrames.Card(view.Transform, "Card", new Vector2(980f, 720f), TitleKey);
        view.returnButton = ShopFrames.CloseButton(card.Transform, "ReturnButton");
        var caption = UiBuilder.Text(card.Transform, "Caption", Constant.Localized.KeyToLog(CaptionKey), UiSkin.BodySize, UiSkin.TextDim);
        // Just under the title ribbon, clear of it and of the first link.
        caption.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -134f), new Vector2(860f, 60f));
        // Rows are 150 apart and 124 high, which leaves 26 between them: -205, -355, -505.
        view.chatServerButton = Bonus(card.Transform, "ChatServerButton", 0, ShopArt.ChatEmblem, -205f, UiSkin.PanelLight);
        view.socialPageButton = Bonus(card.Transform, "SocialPageButton", 1, ShopArt.PageEmblem, -355f, UiSkin.PanelLight);
        view.groupButton = Bonus(card.Transform, "GroupButton", 2, ShopArt.GroupEmblem, -505f, UiSkin.PanelLight);
        return modal.SceneObject;
    }

    /// <summary>
    /// The index picks only the label here; the click's bonus id comes from the button's place in
    /// the view state.
    /// </summary>
    private static BonusButtonView Bonus(Transform parent, string name, int index, Sprite emblem, float y, Color face)
    {
        var bonus = ButtonLayouts.Bonus(parent, name, Constant.Localized.KeyToLog(LabelKeys[index]), face);
        bonus.Button.SceneObject.Name = name;
        var rect = bonus.GetComponent<UiRect>()!;
        rect.Place(Alignment.UpperCenter, new Vector2(0f, y), new Vector2(780f, 124f));
        // Relies on the label being the button's first child, so it is looked up before the emblem
        // is added. The null-forgiving mark checks nothing; a child without a Text fails on the
        // next line.
        var label = bonus.Button.Transform.GetChild(0).SceneObject.GetComponent<Text>()!;
        label.Rect.Stretch(24f);
        // Makes room for the emblem: on a face 780 wide the label is 620 wide and its centre sits
        // 56 right of the middle, so it runs from 136 to 756, while the emblem ends at 116.
        label.Rect.SizeDelta = new Vector2(-160f, -48f);
        label.Rect.AnchoredPosition = new Vector2(56f, 0f);
        var icon = UiBuilder.Image(bonus.Button.Transform, "Emblem", emblem, Color.White);
        // Lets a tap on the emblem reach the button under it.
        icon.RaycastTarget = false;
        icon.Rect.Place(Alignment.MiddleLeft, new Vector2(20f, 0f), new Vector2(96f, 96f));
        return bonus;
    }
}
