namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// The battle's three loadout slots as a card row uses them: set a slot up from its main and sub loadout ids,
/// read its state, and fire it by a click or, for the aimed strike, by a press and a release.
/// </summary>
public interface IBattleLoadoutSlots
{
    /// <summary>Sets up slot 0..2; a main id of −1 disables it, a sub id of −1 means the main.</summary>
    void SetUp(int slot, int mainId, int subId);

    LoadoutSlot Slot(int i);

    /// <summary>Fires a click slot; true only when it fired (the battle plays and insanity covered the cost).</summary>
    bool Click(int i);

    /// <summary>Starts aiming the press-and-release slot.</summary>
    void Press(int i);

    /// <summary>Ends aiming the press-and-release slot; <paramref name="onFired"/> runs when the strike launched.</summary>
    void Release(int i, Action? onFired);

    /// <summary>The slot index, after a click that fired and after a release that fired.</summary>
    event Action<int>? Fired;
}
