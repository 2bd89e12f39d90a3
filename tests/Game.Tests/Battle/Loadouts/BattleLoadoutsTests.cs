/*
 * Checks the lookup through which a page reaches the battle's slots, and the rule that marks a
 * slot as press-and-release. The lookup test uses an inert slots object, since just its identity
 * matters.
 */
using LastBasement.Game.Battle.Loadouts;

namespace LastBasement.Game.Tests.Battle.Loadouts;

public sealed class BattleLoadoutsTests : BattleTest
{
    private sealed class NoSlots : IBattleLoadoutSlots
    {
        public event Action<int>? Fired { add { } remove { } }

        public void SetUp(int slot, int mainId, int subId)
        {
        }

        public LoadoutSlot Slot(int i) => LoadoutSlot.Disabled;

        public bool Click(int i) => false;

        public void Press(int i)
        {
        }

        public void Release(int i, Action? onFired)
        {
        }
    }

    /// <summary>
    /// Reading Instance must not make Current non-null; Register does that, and Current then
    /// returns the same object.
    /// </summary>
    [Fact]
    public void A_page_finds_no_slots_until_the_battle_registers_its_own()
    {
        Assert.Null(BattleLoadouts.Current);
        _ = BattleLoadouts.Instance;
        Assert.Null(BattleLoadouts.Current);
        var slots = new NoSlots();
        BattleLoadouts.Instance.Register(slots);
        Assert.Same(slots, BattleLoadouts.Current);
    }

    /// <summary>
    /// Both conditions are needed: main id 3 fails when enabled, and main id 0 fails when disabled.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, false, false)]
    [InlineData(0, true, false)]
    public void Only_an_enabled_aimed_strike_fires_on_release(int mainId, bool disabled, bool pressAndRelease)
    {
        var slot = new LoadoutSlot(disabled, mainId, mainId, 30, 10f, 1, 0, true);
        Assert.Equal(pressAndRelease, slot.IsPressAndRelease);
    }
}
