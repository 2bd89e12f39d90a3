/*
 * Pairs fixed string keys with delegates that build the header, button and item widgets through
 * their layout classes. Register hands these pairs to the registry it is given, and the constants
 * are the keys to look the templates up by. A widget added here needs both its constant and its
 * entry in Register.
 */
using LastBasement.Engine;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>
/// The shared widgets as templates by key, for screens that copy them into lists (reward rows, bonus
/// buttons); each copy's root carries the view.
/// </summary>
public static class WidgetPrefabs
{
    public const string HeaderBar = "Prefabs/Widgets/HeaderBar.prefab";
    public const string CommonButton = "Prefabs/Widgets/CommonButton.prefab";
    public const string LockableButton = "Prefabs/Widgets/LockableButton.prefab";
    public const string BonusButton = "Prefabs/Widgets/BonusButton.prefab";
    public const string ItemRequire = "Prefabs/Widgets/ItemRequire.prefab";
    public const string ItemReward = "Prefabs/Widgets/ItemReward.prefab";

    /// <summary>
    /// Builders pass a null parent, so a template belongs to no screen, and return the view's own
    /// SceneObject as the root. Unlike ScreenLayout.RegisterOnce, this does not test whether a key
    /// is already registered.
    /// </summary>
    public static void Register(AssetRegistry assets)
    {
        assets.Register(new Prefab(HeaderBar, () => HeaderLayout.Build(null).SceneObject));
        assets.Register(new Prefab(CommonButton, () => ButtonLayouts.Common(null, "CommonButton", "").SceneObject));
        assets.Register(new Prefab(LockableButton, () => ButtonLayouts.Lockable(null, "LockableButton", "").SceneObject));
        assets.Register(new Prefab(BonusButton, () => ButtonLayouts.Bonus(null, "BonusButton", "").SceneObject));
        assets.Register(new Prefab(ItemRequire, () => ItemLayouts.Require(null).SceneObject));
        assets.Register(new Prefab(ItemReward, () => ItemLayouts.Reward(null).SceneObject));
    }
}
