using LastBasement.Engine;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Buttons;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class WidgetPrefabTests : WidgetTest
{
    public static TheoryData<string, Type> Templates => new()
    {
        { WidgetPrefabs.HeaderBar, typeof(HeaderView) },
        { WidgetPrefabs.CommonButton, typeof(CommonButtonView) },
        { WidgetPrefabs.LockableButton, typeof(LockableButtonView) },
        { WidgetPrefabs.BonusButton, typeof(BonusButtonView) },
        { WidgetPrefabs.ItemRequire, typeof(ItemRequireView) },
        { WidgetPrefabs.ItemReward, typeof(ItemRewardView) },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_template_copies_with_its_view_on_the_root_and_draws_without_its_icons(string key, Type view)
    {
        WidgetPrefabs.Register(Host.Loop.Assets);

        var copy = SceneObject.Instantiate(Assets.Load<Prefab>(key), Canvas.Transform);
        Frame(3);

        Assert.Contains(copy.Components, c => c.GetType() == view);
        Assert.True(Queue.UiCount > 0);
        Assert.Empty(Log.Errors);
    }
}
