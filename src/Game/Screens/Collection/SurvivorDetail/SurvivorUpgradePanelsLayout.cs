/*
 * Builds the level-up and rank-up pop-ups in code and hands their widgets to the views. LevelUp
 * and RankUp each get a card from Panel, add the view component to it, create the widgets and
 * store them in the view's fields, then return the view with its card inactive. The views bind
 * those fields later, in Initialize, so each field they use must be set here first. Row and item
 * counts come from the fill classes, which keeps widgets and view states paired by index.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Widgets.Dialogs;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The two centred upgrade pop-ups of the detail page, built inactive.</summary>
public static class SurvivorUpgradePanelsLayout
{
    /// <summary>
    /// Shared by both pop-ups. The offsets below are set by hand for this size: the passive texts
    /// start at 60 and are 780 wide, so they end at 840 of 900.
    /// </summary>
    public static readonly Vector2 PanelSize = new(900f, 700f);

    public static SurvivorLevelUpView LevelUp(Transform parent)
    {
        var (dialog, body) = Panel(parent, "LevelUpView", "ui_level_up");
        var panel = dialog.Card;
        var view = panel.AddComponent<SurvivorLevelUpView>();
        var t = panel.Transform;
        view.level = body.Line("Level", -110f, 60f, 40f, UiSkin.TextLight, Alignment.MiddleCenter);
        for (var i = 0; i < SurvivorLevelUpFill.RowCount; i++)
        {
            // Rows sit at -190, -266 and -342. The step of 76 leaves 12 between rows 64 high.
            view.levelUpArgumentViews.Add(Argument(t, "Argument" + i, new Vector2(0f, -190f - i * 76f)));
        }
        // The two cost lines are 400 apart and 320 wide, which leaves 80 between them.
        var gold = Cost(t, "GoldRequire", Constant.GoldId, new Vector2(-200f, 180f));
        var exp = Cost(t, "ExpRequire", Constant.ExpId, new Vector2(200f, 180f));
        view.goldRequire = gold.Text;
        view.expRequire = exp.Text;
        view.levelUpbutton = Confirm(dialog, "LevelUpbutton", "ui_level_up");
        // The seal shares the confirm button's anchor and offset, so it takes the button's place
        // when the level is maxed.
        view.maxedLevelGO = MaxedSeal(t);
        // Lists the cost roots rather than their texts, so that the icons are hidden too.
        view.maxedDisableGOs = [view.levelUpbutton.SceneObject, gold.Root, exp.Root];
        // Stays hidden until the view's IsOn binding shows it.
        panel.SceneObject.SetActive(false);
        return view;
    }

    public static SurvivorRankUpView RankUp(Transform parent)
    {
        var (dialog, body) = Panel(parent, "RankUpView", "ui_rank_up");
        var panel = dialog.Card;
        var view = panel.AddComponent<SurvivorRankUpView>();
        var t = panel.Transform;
        view.rank = body.Line("Rank", -110f, 60f, 40f, UiSkin.TextLight, Alignment.MiddleCenter);
        view.capText = body.Line("CapText", -170f, 50f, 32f, UiSkin.Accent, Alignment.MiddleCenter);
        view.passiveTitle = CollectionLayout.Label(t, "PassiveTitle", "", Alignment.UpperLeft, new Vector2(60f, -230f), new Vector2(780f, 46f), 30f, UiSkin.Accent);
        view.passiveInfo = CollectionLayout.Label(t, "PassiveInfo", "", Alignment.UpperLeft, new Vector2(60f, -280f), new Vector2(780f, 90f), 26f, UiSkin.TextLight, Alignment.UpperLeft);
        var items = UiBuilder.Node(t, "Items");
        items.Place(Alignment.UpperCenter, new Vector2(0f, -380f), new Vector2(400f, 200f));
        for (var i = 0; i < SurvivorRankUpFill.ItemCount; i++)
        {
            var item = ItemLayouts.Require(items.Transform, "ItemRequire" + i);
            // Two items land at x -100 and 100, centred in the 400 wide node. A different
            // ItemCount would need new offsets.
            item.GetComponent<UiRect>()!.Place(Alignment.UpperCenter, new Vector2(-100f + i * 200f, 0f), ItemLayouts.RequireSize);
            item.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            view.itemsRequire.Add(item);
        }
        // The view binds GoldCost to this label, so it must exist even though it is kept hidden
        // and the fill gives it empty text.
        view.goldRequire = CollectionLayout.Label(t, "GoldRequire", "", Alignment.LowerLeft, new Vector2(60f, 60f), new Vector2(200f, 50f));
        view.goldRequire.SceneObject.SetActive(false);
        // The hint (460) and the level-up button (300) fill 760 of the 800 width. The rank-up
        // button overlaps both in the middle, which works because CanRankUp shows either it or the
        // other two.
        var buttons = UiBuilder.Node(t, "ButtonContainer");
        buttons.Place(Alignment.LowerCenter, new Vector2(0f, 30f), new Vector2(800f, 110f));
        view.rankUpbutton = CollectionLayout.TextButton(buttons.Transform, "RankUpbutton", "ui_rank_up", Alignment.MiddleCenter, Vector2.Zero, new Vector2(340f, 100f));
        view.toLvUpbutton = CollectionLayout.TextButton(buttons.Transform, "ToLvUpbutton", "ui_level_up", Alignment.MiddleRight, Vector2.Zero, new Vector2(300f, 100f), UiSkin.PanelLight);
        view.hint = CollectionLayout.Label(buttons.Transform, "Hint", CollectionLayout.Loc("survivor_detail_rank_up_hint"), Alignment.MiddleLeft, Vector2.Zero,
            new Vector2(460f, 100f), 28f, UiSkin.TextDim).SceneObject;
        view.maxedLevelGO = MaxedSeal(t);
        // Hides the button container, not the single buttons. CanRankUp switches the children on
        // and off by itself, and an inactive parent keeps them hidden whatever it chooses.
        view.maxedDisableGOs = [buttons.SceneObject, items.SceneObject];
        panel.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>An upgrade pop-up's card with the heading under <paramref name="titleKey"/>, and its centred body column.</summary>
    public static (DialogCard Card, DialogColumn Body) Panel(Transform parent, string name, string titleKey)
    {
        var card = DialogCard.Build(parent, name, PanelSize, CollectionLayout.Loc(titleKey), DialogTitle.Heading);
        return (card, card.Column(Alignment.UpperCenter, 0f, 700f));
    }

    /// <summary>The pop-up's confirm button along its bottom edge.</summary>
    public static Button Confirm(DialogCard card, string name, string labelKey) =>
        card.Confirm(name, CollectionLayout.Loc(labelKey), UiSkin.Accent, Alignment.LowerCenter, new Vector2(0f, 40f), new Vector2(340f, 100f));

    /// <summary>
    /// Builds one stat row, 760 wide, with columns placed from the left: icon 10 to 38, name 56 to
    /// 356, current value 360 to 510, arrow 520 to 580, next value 590 to 750. Widening one means
    /// moving those after it.
    /// </summary>
    public static SurvivorLevelUpArgumentView Argument(Transform parent, string name, Vector2 offset)
    {
        var row = UiBuilder.Node(parent, name);
        row.Place(Alignment.UpperCenter, offset, new Vector2(760f, 64f));
        var view = row.AddComponent<SurvivorLevelUpArgumentView>();
        view.container = row.SceneObject;
        view.icon = CollectionLayout.Decoration(row.Transform, "Icon", CollectionArt.PassiveDot, Alignment.MiddleLeft, new Vector2(10f, 0f), new Vector2(28f, 28f));
        view.statName = CollectionLayout.Label(row.Transform, "StatName", "", Alignment.MiddleLeft, new Vector2(56f, 0f), new Vector2(300f, 60f), 32f, UiSkin.TextDim);
        // Right-aligned so that the figure ends next to the arrow, however many digits it has.
        view.currentBonus = CollectionLayout.Label(row.Transform, "CurrentBonus", "", Alignment.MiddleLeft, new Vector2(360f, 0f), new Vector2(150f, 60f), 34f, UiSkin.TextLight, Alignment.MiddleRight);
        view.arrow = CollectionLayout.Label(row.Transform, "Arrow", "➡", Alignment.MiddleLeft, new Vector2(520f, 0f), new Vector2(60f, 60f), 34f, UiSkin.Accent, Alignment.MiddleCenter).SceneObject;
        view.nextBonus = CollectionLayout.Label(row.Transform, "NextBonus", "", Alignment.MiddleLeft, new Vector2(590f, 0f), new Vector2(160f, 60f), 34f);
        return view;
    }

    /// <summary>
    /// Returns the root and the text apart: the caller hides the whole line through the root, while
    /// the view writes the amount into the text. The root's name gets "Line" added, so the label
    /// can carry the plain name.
    /// </summary>
    public static (SceneObject Root, Text Text) Cost(Transform parent, string name, int itemId, Vector2 offset)
    {
        var root = UiBuilder.Node(parent, name + "Line");
        root.Place(Alignment.LowerCenter, offset, new Vector2(320f, 80f));
        CollectionLayout.ScaledIcon(root.Transform, "Icon", Alignment.MiddleLeft, Vector2.Zero, 0.5f, 64f, Constant.Textures.GetItemModel(itemId));
        var text = CollectionLayout.Label(root.Transform, name, "", Alignment.MiddleLeft, new Vector2(80f, 0f), new Vector2(240f, 70f), 38f);
        return (root.SceneObject, text);
    }

    /// <summary>
    /// Built inactive for both pop-ups; the view's IsMax binding decides when it is shown.
    /// </summary>
    public static SceneObject MaxedSeal(Transform parent, string name = "MaxedLevelGO")
    {
        var seal = CollectionLayout.Decoration(parent, name, CollectionArt.MaxedSeal, Alignment.LowerCenter, new Vector2(0f, 40f), new Vector2(150f, 150f));
        // Sized to sit inside the seal's inner ring.
        CollectionLayout.Label(seal.Transform, "Max", "MAX", Alignment.MiddleCenter, Vector2.Zero, new Vector2(72f, 40f), 30f, UiSkin.TextLight, Alignment.MiddleCenter).Font = UiSkin.TitleFont;
        seal.SceneObject.SetActive(false);
        return seal.SceneObject;
    }
}
