/*
 * Builds a gallery of widgets under one stretched root, filled from the player's status and items
 * plus a few fixed sample values. Each widget takes the same path: Own ties a new view state to
 * the root, the state is filled, and Show starts the view on it. UserStatus and UserItem are read
 * during Build, so their instances must exist before it is called.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>
/// Every shared widget bound to the player's saved data, for the widget gallery: the header bar across the
/// top of <paramref name="parent"/>, then the three buttons, the four resource rewards and two requirements.
/// The states end with the showcase's object.
/// </summary>
public static class WidgetShowcase
{
    /// <summary>
    /// Also the left-to-right order of the reward widgets.
    /// </summary>
    private static readonly int[] Resources = [Constant.GoldId, Constant.CrystalId, Constant.FuelId, Constant.ExpId];

    public static UiRect Build(Transform parent)
    {
        var root = UiBuilder.Node(parent, "Shared Widgets").Stretch();
        var status = UserStatus.Instance;

        // Name and level are copied once here; a later change to the saved status does not reach
        // these two values by itself.
        var header = Own(root, new HeaderViewState());
        header.PlayerName.Value = status.statusData.name;
        header.PlayerLevel.Value = status.statusData.level;
        header.SetResources(status);
        Show(HeaderLayout.Build(root.Transform), header);

        var buttons = Row(root, "Buttons", 180f, ButtonLayouts.Size.Y);
        Show(ButtonLayouts.Common(buttons, "Common", "PLAY"), Own(root, new CommonButtonViewState()));
        var locked = Own(root, new LockableButtonViewState { Name = "SHOP" });
        locked.IsLocked.Value = true;
        Show(ButtonLayouts.Lockable(buttons, "Lockable", ""), locked);
        var bonus = Own(root, new BonusButtonViewState());
        bonus.IsBonusActive.Value = true;
        bonus.Amount.Value = "+50";
        Show(ButtonLayouts.Bonus(buttons, "Bonus", "CHAT", UiSkin.PanelLight), bonus);

        var items = Row(root, "Items", 320f, ItemLayouts.RequireSize.Y);
        foreach (var itemId in Resources)
        {
            var reward = Own(root, new ItemRewardViewState());
            // Only the crystal is marked as first-time, so the row shows both variants of the
            // reward.
            reward.SetReward(itemId, Owned(itemId), isFirstTime: itemId == Constant.CrystalId);
            Show(ItemLayouts.Reward(items, "Reward"), reward);
        }
        foreach (var itemId in (int[])[Constant.GoldId, Constant.ExpId])
        {
            var require = Own(root, new ItemRequireViewState());
            // The amount required is a fixed sample of 100; a player with no record of the item
            // gets 0 against 100.
            require.SetRequirement(itemId, Owned(itemId), 100);
            Show(ItemLayouts.Require(items, "Require"), require);
        }
        return root;
    }

    /// <summary>
    /// An item without a saved record counts as 0.
    /// </summary>
    private static int Owned(int itemId) => UserItem.Instance.GetByItemId(itemId)?.amount ?? 0;

    /// <summary>
    /// Takes top as a positive distance down and negates it for Place: 180 becomes a y offset of
    /// -180.
    /// </summary>
    private static Transform Row(UiRect root, string name, float top, float height)
    {
        var row = UiBuilder.Node(root.Transform, name).Place(Alignment.UpperLeft, new Vector2(40f, -top), new Vector2(1840f, height));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 32f;
        layout.ChildAlignment = Alignment.MiddleLeft;
        return row.Transform;
    }

    /// <summary>
    /// Disposes the state together with the root's object, and returns it so that creating and
    /// owning fit in one expression. A state that skips this call would not be disposed with the
    /// gallery.
    /// </summary>
    private static TState Own<TState>(UiRect root, TState state)
        where TState : AppViewState
    {
        Disposable.Create(state.Dispose).AddTo(root.SceneObject);
        return state;
    }

    /// <summary>
    /// Initialization is not awaited, so Build can return before a view has finished it; set the
    /// state's values before calling this.
    /// </summary>
    private static void Show<TState>(AppView<TState> view, TState state)
        where TState : AppViewState =>
        view.InitializeAsync(state).FireAndForget();
}
