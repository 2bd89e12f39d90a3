/*
 * Builds the header's object tree in code and returns the HeaderView whose properties point into
 * it. Build makes the root, adds the view to it, then fills the bar from the left edge and the
 * right, storing the widgets the view later writes to or listens to. Counter makes one resource
 * pill and returns its three parts as a tuple, which Build assigns straight to the matching view
 * properties. No player data is read here, so the level and name texts stay empty until the view
 * is initialized.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Shell.Widgets.Header;

/// <summary>
/// The header bar's layout: a deep panel across the top with the level badge and name on the left, the four
/// resource counters (icon, amount, recharge button) and the settings button on the right. Hidden counters
/// close up, as the counters sit in a row laid out from the right.
/// </summary>
public static class HeaderLayout
{
    public static readonly Vector2 Size = new(1880f, 128f);

    public static HeaderView Build(Transform? parent)
    {
        var root = WidgetArt.Root(parent, "Header", Size);
        root.DockTop(Size.Y, 20f);
        var view = root.AddComponent<HeaderView>();
        var bar = UiBuilder.Panel(root.Transform, "Bar", UiSkin.PanelDeep);
        // The panel is only a backdrop, so it is left out of pointer hits; the buttons on it have
        // images of their own.
        bar.RaycastTarget = false;
        bar.Rect.Stretch();

        var badge = WidgetArt.Decoration(bar.Transform, "LevelBadge", UiSkinSprites.Circle, UiSkin.Accent);
        badge.Rect.Place(Alignment.MiddleLeft, new Vector2(18f, 0f), new Vector2(100f, 100f));
        view.Level = UiBuilder.Text(badge.Transform, "Level", "", 44f, UiSkin.Outline, font: UiSkin.TitleFont);
        view.PlayerName = UiBuilder.Text(bar.Transform, "PlayerName", "", 38f, UiSkin.TextLight, Alignment.MiddleLeft, UiSkin.TitleFont);
        // The badge covers 18 to 118 units from the left, so the name can run from 140 to 560
        // without touching it.
        view.PlayerName.Rect.Place(Alignment.MiddleLeft, new Vector2(140f, 0f), new Vector2(420f, 90f));

        var counters = UiBuilder.Node(bar.Transform, "Counters");
        // The box ends 136 units from the right edge, clear of the settings button at 18 to 114.
        // Four pills of 260 with three gaps of 24 take 1112 of its 1160 units, so a fifth counter
        // would not fit.
        counters.Place(Alignment.MiddleRight, new Vector2(-136f, 0f), new Vector2(1160f, 80f));
        var row = counters.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = Alignment.MiddleRight;

        (view.CelestialTokenContainer, view.CelestialToken, view.CelestialTokenRechargeButton) = Counter(counters.Transform, "CelestialToken", Constant.CrystalId);
        (view.SupplyContainer, view.Supply, view.SupplyRechargeButton) = Counter(counters.Transform, "Supply", Constant.GoldId);
        (view.FuelContainer, view.Fuel, view.FuelRechargeButton) = Counter(counters.Transform, "Fuel", Constant.FuelId);
        (view.ExperienceContainer, view.Experience, view.ExperienceRechargeButton) = Counter(counters.Transform, "Experience", Constant.ExpId);

        view.SettingButton = UiBuilder.Button(bar.Transform, "SettingButton", "", UiSkin.PanelLight);
        view.SettingButton.GetComponent<Image>()!.Rect.Place(Alignment.MiddleRight, new Vector2(-18f, 0f), new Vector2(96f, 96f));
        // Three bars at heights -18, 0 and 18, each 10 thick, leave gaps of 8 between them.
        for (var i = -1; i <= 1; i++)
        {
            var line = WidgetArt.Decoration(view.SettingButton.Transform, "Line", UiSkinSprites.Pill, UiSkin.TextLight);
            line.Rect.Place(Alignment.MiddleCenter, new Vector2(0f, i * 18f), new Vector2(48f, 10f));
        }
        return view;
    }

    /// <summary>
    /// The item id picks only the icon; the amount is written later by the view.
    /// </summary>
    private static (SceneObject Container, Text Amount, Button Recharge) Counter(Transform parent, string name, int itemId)
    {
        var pill = UiBuilder.Image(parent, name + "Container", UiSkinSprites.Pill, UiSkin.PanelLight);
        pill.RaycastTarget = false;
        // Only the size is set, because the row positions its children.
        pill.Rect.SizeDelta = new Vector2(260f, 72f);
        var icon = WidgetArt.Icon(pill.Transform, "Icon", Constant.Textures.GetItemModel(itemId));
        icon.PreserveAspect = true;
        icon.Rect.Place(Alignment.MiddleLeft, new Vector2(-6f, 0f), new Vector2(76f, 76f));
        var amount = WidgetArt.Number(pill.Transform, name, 34f);
        // The text spans 60 to 192 of the pill's 260 units, ending just before the recharge
        // button, which starts at 194.
        amount.Rect.Place(Alignment.MiddleCenter, new Vector2(-4f, 0f), new Vector2(132f, 64f));
        var recharge = UiBuilder.Button(pill.Transform, "RechargeButton", "+", UiSkin.Positive);
        recharge.GetComponent<Image>()!.Rect.Place(Alignment.MiddleRight, new Vector2(-6f, 0f), new Vector2(60f, 60f));
        return (pill.SceneObject, amount, recharge);
    }
}
