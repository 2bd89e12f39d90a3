/*
 * Checks the header's counters, flags and buttons against a state filled from saved items. The
 * constructor writes the save, copies it into the state and initializes the view, so each test
 * starts with a header that is already bound. Counter changes reach the view at the next frame or
 * at once through ReloadResources, while name and level are taken only at initialization.
 */
using LastBasement.Engine;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets.Header;
using R3;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class HeaderTests : WidgetTest
{
    private readonly HeaderViewState _state = new();
    private readonly HeaderView _view;

    public HeaderTests()
    {
        // The save must be filled before SetResources reads it, and the state before
        // InitializeAsync, which writes the name and level once.
        SavedItems.Put((Constant.GoldId, 250), (Constant.CrystalId, 12), (Constant.FuelId, 35), (Constant.ExpId, 900));
        _state.PlayerName.Value = "Mara";
        _state.PlayerLevel.Value = 7;
        _state.SetResources(UserStatus.Instance);
        _view = HeaderLayout.Build(Canvas.Transform);
        RunUntil(_view.InitializeAsync(_state));
    }

    public override void Dispose()
    {
        _state.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_counters_show_the_saved_items_crystal_gold_fuel_against_its_cap_and_experience()
    {
        // The first two counters go by other names in the view: crystal fills CelestialToken and
        // gold fills Supply.
        Assert.Equal(["12", "250", "35/1000", "900"], Texts());
        Assert.Equal(("7", "Mara"), (_view.Level.Value, _view.PlayerName.Value));
    }

    [Fact]
    public void Fuel_keeps_one_format_through_a_reload_and_a_later_change()
    {
        // The reload and the binding write the same text by different routes, so both must add the
        // cap.
        _view.ReloadResources(_state);
        var reloaded = _view.Fuel.Value;
        _state.Fuel.Value = 40;
        Frame();

        Assert.Equal("35/1000", reloaded);
        Assert.Equal("40/1000", _view.Fuel.Value);
    }

    [Fact]
    public void A_reload_writes_shown_counters_at_once_and_leaves_hidden_ones()
    {
        _state.IsSupplyDisabled.Value = true;
        Frame();
        // No frame runs between these changes and the asserts, so "13" can only come from the
        // reload. The supply counter is hidden, so the reload skips it and it still reads "250".
        _state.Supply.Value = 999;
        _state.CelestialToken.Value = 13;
        _view.ReloadResources(_state);

        Assert.Equal("13", _view.CelestialToken.Value);
        Assert.Equal("250", _view.Supply.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_disabled_counter_hides_at_the_next_frame_and_shows_again(int counter)
    {
        var (flag, container) = Counters()[counter];

        flag.Value = true;
        // Sampled before a frame runs, when the container must still be visible.
        var sameFrame = container.ActiveSelf;
        Frame();
        var hidden = !container.ActiveSelf;
        flag.Value = false;
        Frame();

        Assert.True(sameFrame);
        Assert.True(hidden);
        Assert.True(container.ActiveSelf);
    }

    [Fact]
    public void Name_and_level_are_written_once()
    {
        _state.PlayerLevel.Value = 8;
        _state.PlayerName.Value = "Other";
        Frame();

        Assert.Equal(("7", "Mara"), (_view.Level.Value, _view.PlayerName.Value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_button_sends_one_value_on_its_own_stream(int clicked)
    {
        // Must stay in the same order as the buttons below, since one index picks from both.
        Observable<Unit>[] streams = [_state.OnRechargeTokenClicked, _state.OnRechargeSupplyClicked, _state.OnRechargeFuelClicked, _state.OnRechargeExperienceClicked, _state.OnSettingButtonClicked];
        var counts = new int[streams.Length];
        for (var i = 0; i < streams.Length; i++)
        {
            // A for loop shares one variable among its closures, so without this copy the handlers
            // would all use the final value, 5, which is outside the array.
            var index = i;
            streams[i].Subscribe(_ => counts[index]++);
        }
        Engine.UI.Button[] buttons = [_view.CelestialTokenRechargeButton, _view.SupplyRechargeButton, _view.FuelRechargeButton, _view.ExperienceRechargeButton, _view.SettingButton];

        buttons[clicked].Click();

        // The whole array is compared, so a click that also reached another stream would fail: for
        // 2 it must be 0, 0, 1, 0, 0.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == clicked ? 1 : 0), counts);
    }

    private string[] Texts() => [_view.CelestialToken.Value, _view.Supply.Value, _view.Fuel.Value, _view.Experience.Value];

    /// <summary>
    /// The theory's numbers are positions in this array, pairing each flag with the container it
    /// hides.
    /// </summary>
    private (ReactiveProperty<bool> Flag, SceneObject Container)[] Counters() =>
    [
        (_state.IsCelestialDisabled, _view.CelestialTokenContainer),
        (_state.IsSupplyDisabled, _view.SupplyContainer),
        (_state.IsFuelDisabled, _view.FuelContainer),
        (_state.IsExperienceDisabled, _view.ExperienceContainer),
    ];
}
