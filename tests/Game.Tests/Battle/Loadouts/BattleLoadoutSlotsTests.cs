/*
 * Checks how SetUp turns a main and a sub loadout id into a slot, and how that slot answers input.
 * The main id decides the mechanic, cost and input style, while the sub id picks the side effect.
 * Saved loadout records must be changed before SetUp, since the tests read their effect from the
 * slot and mechanic afterwards. Clicks are judged by their return value, the insanity left and the
 * Fired notices.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Tests.Battle.Loadouts;

public sealed class BattleLoadoutSlotsTests : BattleTest
{
    private readonly LoadoutWorld _w;

    public BattleLoadoutSlotsTests() => _w = new LoadoutWorld(Host);

    /// <summary>
    /// A main id of -1 disables the slot and discards the sub id, so (-1, 3) gives -1 for both. A
    /// sub id of -1 falls back to the main id, as (2, -1) gives 2 and 2. Main id 0 is the aimed
    /// one.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, true, -1, -1, 0, false)]
    [InlineData(2, -1, false, 2, 2, 25, false)]
    [InlineData(0, 1, false, 0, 1, 30, true)]
    [InlineData(5, 4, false, 5, 4, 45, false)]
    public void A_slot_takes_its_main_mechanic_and_its_sub_side_effect(int main, int sub, bool disabled, int mainId, int subId, int cost, bool aimed)
    {
        _w.Slots.SetUp(1, main, sub);
        var slot = _w.Slots.Slot(1);
        Assert.Equal((disabled, mainId, subId, cost, aimed), (slot.IsDisabled, slot.MainId, slot.SubId, slot.Cost, slot.IsPressAndRelease));
        Assert.Same(_w.Slots, BattleLoadouts.Current);
    }

    [Fact]
    public void A_main_of_minus_one_says_so_and_a_missing_record_is_named()
    {
        using var log = Log.Capture();
        _w.Slots.SetUp(0, -1, -1);
        UserLoadout.Instance.loadoutDataList.RemoveAll(r => r.loadoutId == 4);
        _w.Slots.SetUp(1, 4, -1);
        Assert.Contains("Loadout Main Id or Loadout Sub Id equal to -1!", log.Infos);
        Assert.Single(log.Errors, e => e.Contains('4'));
        Assert.True(_w.Slots.Slot(1).IsDisabled);
    }

    /// <summary>
    /// The slot reports the main record's level, 3, not the sub record's 2. Sub id 3 makes the bus
    /// use the manager's shared CreateUnitEffect, so the test compares references.
    /// </summary>
    [Fact]
    public void The_level_scales_the_rows_and_the_sub_loadout_picks_the_side_effect()
    {
        UserLoadout.Instance.GetByLoadoutId(5)!.level = 3;
        UserLoadout.Instance.GetByLoadoutId(3)!.level = 2;
        _w.Slots.SetUp(0, 5, 3);
        var bus = _w.Mechanic<LastStopLoadout>(5);
        Assert.Equal((100f, 1), (bus.damageOnHit, bus.enemyLevel));
        Assert.Same(_w.Manager.CreateUnitEffect, bus.loadoutSideEffect);
        Assert.Equal(1, _w.Manager.CreateUnitEffect!.unitLevel);
        Assert.Equal(3, _w.Slots.Slot(0).Level);
    }

    /// <summary>
    /// Main id 1 costs 40, so 40 fires and leaves 0, while 39 is refused and kept. CanAfford looks
    /// at insanity alone: it stays true in the paused row even though the click is refused.
    /// </summary>
    [Theory]
    [InlineData(BattleState.Playing, 40, true, 0)]
    [InlineData(BattleState.Playing, 39, false, 39)]
    [InlineData(BattleState.Pause, 40, false, 40)]
    public void A_click_fires_only_while_playing_and_when_insanity_covers_the_cost(BattleState state, int insanity, bool fired, int left)
    {
        _w.Slots.SetUp(2, 1, -1);
        var notices = new List<int>();
        _w.Slots.Fired += notices.Add;
        _w.Insanity = insanity;
        _w.World.Director.CurrentBattleState = state;
        Assert.Equal(insanity >= 40, _w.Slots.Slot(2).CanAfford);
        Assert.Equal(fired, _w.Slots.Click(2));
        Assert.Equal(left, _w.Insanity);
        Assert.Equal(fired ? new[] { 2 } : [], notices);
    }

    /// <summary>
    /// Insanity is set to 100 so that neither refusal can be explained by the cost.
    /// </summary>
    [Fact]
    public void The_aimed_slot_ignores_clicks_and_the_click_slots_ignore_presses()
    {
        _w.Slots.SetUp(0, 0, -1);
        _w.Slots.SetUp(1, 2, -1);
        _w.Insanity = 100;
        Assert.False(_w.Slots.Click(0));
        _w.Slots.Press(1);
        Assert.False(_w.Indicator.IsClicked);
        Assert.Equal(100, _w.Insanity);
    }
}
