/*
 * Builds the intro dialog in code and registers it under its prefab name. Build puts the figure's
 * stage on the left and a text column on the right, and stores each widget in UnitIntroModalView.
 * Names, description and icons are left blank for the state to fill.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets.Dialogs;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>The intro dialog: the survivor standing on a plinth on the left, its name, story, role and groups on the right.</summary>
public static class UnitIntroModalLayout
{
    public const float FigureScale = 1.8f;
    public static readonly Vector2 DialogSize = new(1300f, 760f);

    public static void Register() => ScreenLayout.RegisterOnce(Constant.Prefabs.UnitIntroModal, Build);

    private static SceneObject Build()
    {
        var (root, view, dialog, backdrop) = ModalFrame.Build<UnitIntroModal, UnitIntroModalView>(DialogSize, "ui_new_survivor", "BgButton");
        root.GetComponent<UnitIntroModal>()!.root = view;
        // The backdrop becomes a button as well, so the view has two buttons: this one and the
        // return button.
        view.bgButton = DialogCard.Closing(backdrop);
        var d = dialog.Transform;
        view.returnButton = ModalFrame.ReturnButton(d);
        var stage = dialog.Well("Stage", UiSkinSprites.Panel, UiSkin.PanelDeep, new Vector2(40f, -100f), new Vector2(460f, 620f));
        // The figure stands at x = 230, the middle of the 460 wide stage, and 520 down its 620
        // height, leaving 100 below. The starting skin and animation come from the view's own
        // constants.
        view.potrait = CollectionLayout.Figure(stage.Transform, "Potrait", new Vector2(230f, -520f), FigureScale, UnitIntroModalView.FigureSkin, UnitIntroModalView.FigureAnimation, 320f);
        var body = dialog.Column(Alignment.UpperLeft, 540f, 700f);
        view.survivorName = body.Title("SurvivorName", -110f, 80f, 60f, UiSkin.Accent);
        view.survivorDescription = body.Line("SurvivorDescription", -210f, 200f, 32f, UiSkin.TextLight, Alignment.UpperLeft);
        var roleRow = UiBuilder.Node(d, "Role");
        // Starts 20 below the description, which runs from -210 to -410, and ends at -530, 30
        // above the badges.
        roleRow.Place(Alignment.UpperLeft, new Vector2(540f, -430f), new Vector2(700f, 100f));
        view.roleIcon = CollectionLayout.ScaledIcon(roleRow.Transform, "RoleIcon", Alignment.MiddleLeft, Vector2.Zero, 0.9f, 86f);
        view.roleName = CollectionLayout.Label(roleRow.Transform, "RoleName", "", Alignment.MiddleLeft, new Vector2(110f, 0f), new Vector2(560f, 80f), 36f);
        // Two badges, matching the two group states the presenter adds. They start at x = 540 and
        // 890; each is 330 wide, so 20 lies between them.
        for (var i = 0; i < 2; i++)
        {
            view.groups.Add(Group(d, "Group" + i, new Vector2(540f + i * 350f, -560f)));
        }
        return root;
    }

    private static SurvivorGroup Group(Transform parent, string name, Vector2 offset)
    {
        var badge = UiBuilder.Image(parent, name, UiSkinSprites.Pill, UiSkin.PanelLight);
        // The pill is only a picture and must not catch taps.
        badge.RaycastTarget = false;
        badge.Rect.Place(Alignment.UpperLeft, offset, new Vector2(330f, 90f));
        var group = badge.AddComponent<SurvivorGroup>();
        // The container is the badge itself, so switching it off hides the pill, icon and name
        // together.
        group.container = badge.SceneObject;
        group.icon = CollectionLayout.ScaledIcon(badge.Transform, "Icon", Alignment.MiddleLeft, new Vector2(10f, 0f), 0.55f, 72f);
        group.groupName = CollectionLayout.Label(badge.Transform, "GroupName", "", Alignment.MiddleLeft, new Vector2(96f, 0f), new Vector2(220f, 80f), 30f);
        return group;
    }
}
