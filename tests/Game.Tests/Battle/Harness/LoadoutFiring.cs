using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Loadouts;
using LastBasement.Game.Tests.Battle.Presentation;

namespace LastBasement.Game.Tests.Battle.Harness;

/// <summary>Fires loadouts through the battle's slots, as a player's clicks and aimed strikes would.</summary>
internal static class LoadoutFiring
{
    private const float Frame = 1f / 30f;

    /// <summary>Steps until the battle plays and aims the strike over the street; returns the slots.</summary>
    public static IBattleLoadoutSlots Start(HeadlessGame game)
    {
        var director = GameplayManager.Instance;
        for (var i = 0; i < 600 && director.CurrentBattleState != BattleState.Playing; i++)
        {
            game.Step(1, Frame);
        }
        if (LoadoutManager.Instance.At(BattleLoadoutSlots.PressAndReleaseId) is ZombardLoadout { indicator: { } indicator })
        {
            indicator.pointer = new LoadoutWorld.ScriptedAim { Point = new(2f, -1f, 0f) };
        }
        return BattleLoadouts.Current!;
    }

    /// <summary>
    /// Sets up and fires one main × sub pair, insanity full, then steps <paramref name="frames"/> frames;
    /// <paramref name="sideEffectFired"/> hears each time the pair's side effect goes off in that time.
    /// </summary>
    public static int Fire(HeadlessGame game, IBattleLoadoutSlots slots, int main, int sub, int frames, Action? sideEffectFired = null)
    {
        BattleResourceManager.Instance.Insanity = BattleResourceManager.MaxValue;
        // The overload spends a share of the base's health at each use; a quick run of them would lose the level.
        foreach (var health in GameplayManager.Instance.LiveUnits(UnitTag.SurvivorBasement).Select(b => b.GetComponent<BasementHPComponent>()))
        {
            health!.currentValue = health.maxValue;
        }
        var slot = main == BattleLoadoutSlots.PressAndReleaseId ? 0 : 1;
        slots.SetUp(slot, main, sub);
        if (sideEffectFired is not null && LoadoutManager.Instance.At(main) is { loadoutSideEffect: { } inner } loadout)
        {
            loadout.loadoutSideEffect = new RecordingSideEffect(inner, sideEffectFired);
        }
        if (slot == 0)
        {
            slots.Press(slot);
            game.Step(2, Frame);
            slots.Release(slot, null);
        }
        else
        {
            slots.Click(slot);
        }
        game.Step(frames, Frame);
        return slot;
    }
}
