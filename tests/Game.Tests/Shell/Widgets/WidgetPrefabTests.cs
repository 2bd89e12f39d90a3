/*
 * Checks the shared widgets as they are really built: copied from registered templates, or
 * assembled together by the showcase. Both tests put the widgets on the base class's canvas, run
 * three frames so that binding and drawing have happened, and then read views, the render queue
 * and the error log.
 */
using LastBasement.Engine;
using LastBasement.Game.Core.Services;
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
        // Registration has to come first, since the template is then loaded from the same host's
        // assets by its key.
        WidgetPrefabs.Register(Host.Loop.Assets);

        var copy = SceneObject.Instantiate(Assets.Load<Prefab>(key), Canvas.Transform);
        Frame(3);

        // Compares exact types, so a view derived from the expected one would not pass.
        Assert.Contains(copy.Components, c => c.GetType() == view);
        Assert.True(Queue.UiCount > 0);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_showcase_binds_every_shared_widget_to_the_saved_items()
    {
        // Four different amounts, so a widget bound to the wrong item shows up as a wrong number.
        SavedItems.Put((Constant.GoldId, 250), (Constant.CrystalId, 12), (Constant.FuelId, 35), (Constant.ExpId, 80));

        var showcase = WidgetShowcase.Build(Canvas.Transform);
        Frame(3);
        var header = showcase.GetComponentInChildren<HeaderView>()!;
        var rewards = showcase.GetComponentsInChildren<ItemRewardView>().Select(v => v.Amount.Value).ToArray();
        var requires = showcase.GetComponentsInChildren<ItemRequireView>().Select(v => v.Amount.Value).ToArray();

        Assert.Equal(["12", "250", "35/1000", "80"], [header.CelestialToken.Value, header.Supply.Value, header.Fuel.Value, header.Experience.Value]);
        Assert.Equal(["250", "12", "35", "80"], rewards);
        // A cost of 100 is met by 250 and stays plain; 80 falls short, so just the owned part is
        // coloured.
        Assert.Equal(["250/100", "<color=#E6422E>80</color>/100"], requires);
        Assert.Empty(Log.Errors);
    }
}
