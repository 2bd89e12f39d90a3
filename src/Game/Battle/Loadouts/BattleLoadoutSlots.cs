/*
 * Keeps one Setup for each of three slots and routes card input to the loadout manager. SetUp has
 * to fill a slot first; until then, or if any of its data is missing, the slot is null, Slot
 * reports it as disabled and input on it does nothing. Click serves ordinary loadouts, while Press
 * and Release serve only the one with PressAndReleaseId. Both routes need a battle in the Playing
 * state and raise Fired with the slot index.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// The formation's three loadout cards as the battle sees them: each slot's records and rows handed to the
/// loadout manager, its state for a card, and its firing by click or by press and release while the battle plays.
/// </summary>
public sealed class BattleLoadoutSlots : IBattleLoadoutSlots
{
    public const int Count = 3;
    public const int PressAndReleaseId = 0;

    private readonly Setup?[] _slots = new Setup?[Count];

    public event Action<int>? Fired;

    public void SetUp(UserFormationData formation)
    {
        SetUp(0, formation.loadoutMain1, formation.loadoutSub1);
        SetUp(1, formation.loadoutMain2, formation.loadoutSub2);
        SetUp(2, formation.loadoutMain3, formation.loadoutSub3);
    }

    /// <summary>
    /// The slot is emptied first, so every early return below leaves the card disabled rather than
    /// showing the previous loadout.
    /// </summary>
    public void SetUp(int slot, int mainId, int subId)
    {
        if (slot < 0 || slot >= Count)
        {
            return;
        }
        _slots[slot] = null;
        if (mainId == -1)
        {
            Log.Info("Loadout Main Id or Loadout Sub Id equal to -1!");
            return;
        }
        // A main loadout without a sub acts as its own sub: main 4 with sub -1 becomes 4 and 4,
        // and one save record serves as both.
        if (subId == -1)
        {
            subId = mainId;
        }
        var main = Record(mainId);
        var sub = main is null || subId == mainId ? main : Record(subId);
        if (main is null || sub is null)
        {
            return;
        }
        // The tables name what they miss themselves.
        var mainRow = LoadoutMaster.Instance.GetByLoadoutId(mainId);
        var subRow = LoadoutMaster.Instance.GetByLoadoutId(subId);
        // The main loadout decides the mechanic, thus cost and prepare time, and the sub decides
        // the result. Main 4 with sub 7 costs what 4 costs and has the result of 7.
        var mechanic = mainRow is null ? null : LoadoutMechanicMaster.Instance.GetByMechanicId(mainRow.mechanicId);
        var result = subRow is null ? null : LoadoutResultMaster.Instance.GetByResultId(subRow.resultId);
        if (mainRow is null || mechanic is null || result is null)
        {
            return;
        }
        _slots[slot] = new Setup(main, sub, mainRow, mechanic);
        LoadoutManager.Instance.InitLoadoutInfo(main, sub, mechanic, result);
    }

    public LoadoutSlot Slot(int i)
    {
        if (At(i) is not { } s)
        {
            return LoadoutSlot.Disabled;
        }
        // Without a resource manager insanity counts as 0, so a card with a positive cost shows as
        // not affordable.
        var insanity = BattleResourceManager.TryGetInstance(out var meters) ? meters.insanity : 0;
        return new LoadoutSlot(false, s.Main.loadoutId, s.Sub.loadoutId, s.Mechanic.cost, s.Mechanic.prepareTime, s.Main.level,
            s.Row.modelId, insanity >= s.Mechanic.cost);
    }

    public bool Click(int i)
    {
        if (At(i) is not { } s || s.Main.loadoutId == PressAndReleaseId || !Playing())
        {
            return false;
        }
        // Read before activation, because activating can spend the meter. At 40 insanity and a
        // cost of 30, a check made after paying would see 10 and wrongly report no shot.
        var covered = BattleResourceManager.Instance.insanity >= s.Mechanic.cost;
        // Called even when the cost is not covered; in that case the click returns false and Fired
        // stays silent.
        LoadoutManager.Instance.ActiveLoadout(s.Main);
        if (covered)
        {
            Fired?.Invoke(i);
        }
        return covered;
    }

    public void Press(int i)
    {
        if (At(i) is { Main.loadoutId: PressAndReleaseId } && Playing())
        {
            LoadoutManager.Instance.PointerDownLoadout();
        }
    }

    public void Release(int i, Action? onFired)
    {
        if (At(i) is not { Main.loadoutId: PressAndReleaseId } || !Playing())
        {
            return;
        }
        // The manager decides whether and when this callback runs. The caller's own action comes
        // before the Fired event.
        LoadoutManager.Instance.PointerUpLoadout(() =>
        {
            onFired?.Invoke();
            Fired?.Invoke(i);
        });
    }

    /// <summary>
    /// An index out of range gives null, just like an empty slot, so callers need no range check.
    /// </summary>
    private Setup? At(int i) => i >= 0 && i < Count ? _slots[i] : null;

    private static bool Playing() =>
        GameplayManager.TryGetInstance(out var director) && director.CurrentBattleState == BattleState.Playing;

    private static UserLoadoutData? Record(int loadoutId)
    {
        var record = UserLoadout.Instance.GetByLoadoutId(loadoutId);
        if (record is null)
        {
            Log.Error("No save record of loadout {0}: its card stays off", loadoutId);
        }
        return record;
    }

    private sealed record Setup(UserLoadoutData Main, UserLoadoutData Sub, LoadoutMasterData Row, LoadoutMechanicMasterData Mechanic);
}
