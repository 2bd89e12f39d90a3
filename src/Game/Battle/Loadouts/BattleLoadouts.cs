using LastBasement.Engine.Framework;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>
/// Where a battle page finds the running battle's loadout slots. It lives with the battle scene, so a page that
/// asks while no battle has registered its slots gets none and keeps its loadout cards shut.
/// </summary>
public sealed class BattleLoadouts : SceneSingleton<BattleLoadouts>
{
    public IBattleLoadoutSlots? Slots { get; private set; }

    /// <summary>The running battle's slots, or none while no battle scene registered any.</summary>
    public static IBattleLoadoutSlots? Current => TryGetInstance(out var registration) ? registration.Slots : null;

    public void Register(IBattleLoadoutSlots slots) => Slots = slots;
}
