using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Content;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>
/// Plays one stage row built as the game builds it, autoplayed to its end with skills and loadouts on, in a fresh
/// save folder, and gathers what fired.
/// </summary>
internal static class SweepBattle
{
    private const float Frame = 1f / 30f;
    private const float Limit = 400f;
    // Pays for any one loadout card.
    private const int InsanityFloor = 60;

    public static SweepResult Play(SweepRow row)
    {
        using var save = new FreshSaveGame(ShippedContent.Root, row.Seed, row.Survivors, row.Loadouts);
        var game = save.Game;
        BattleRun.Start(game, row.Stage, row.Difficulty, autoplay: true);
        var result = new SweepResult(row, null, [], [], [], [], [], [], []);
        WatchLoadouts(row, result);
        using var bus = new BusLog();
        CallBackObserver spawned = data =>
        {
            if (data is Unit { SceneObject.Tag: UnitTag.Survivor } unit)
            {
                result.SurvivorsDeployed.Add(unit.UnitInfo.unitId);
            }
        };
        Observer.Instance.AddObserver(ObserverKey.AnUnitSpawned, spawned);
        // A fresh data folder names its missing save files while it loads; the battle itself must stay clean.
        using var log = Log.Capture();
        var director = GameplayManager.Instance;
        for (var frame = 0; frame < (int)(Limit / Frame) && director.CurrentBattleState is not (BattleState.Win or BattleState.Lose); frame++)
        {
            // Insanity is topped up only until each slot has fired: kept up for a whole battle, the autoplayer fires
            // every card on cooldown, spending the base on overloads and starving energy with dead ends.
            if (result.FiredPairs.Count < row.Loadouts.Count)
            {
                BattleResourceManager.Instance.Insanity = Math.Max(BattleResourceManager.Instance.insanity, InsanityFloor);
            }
            game.Step(1, Frame);
            WatchSkills(director, result);
        }
        Observer.Instance.RemoveObserver(ObserverKey.AnUnitSpawned, spawned);
        // Waking the placed zombies names each survivor the Parasite turned, as the rules say.
        result.Errors.AddRange(log.Errors.Where(e => !e.EndsWith(" is not an enemy unit", StringComparison.Ordinal)).Distinct());
        var endings = bus.Entries.Where(e => e is ObserverKey.OnWin or ObserverKey.OnLose).ToList();
        return result with { Ending = endings.Count == 1 ? endings[0] : null };
    }

    /// <summary>Sets the row's loadouts up at its level and notes each pair fired and each side effect set off.</summary>
    private static void WatchLoadouts(SweepRow row, SweepResult result)
    {
        var slots = BattleLoadouts.Current!;
        if (row.TopOfAscend)
        {
            // The slots scale their rows when set up, so set them up again over the raised records.
            LoadoutAscend.RaiseAllToTop();
            for (var slot = 0; slot < row.Loadouts.Count; slot++)
            {
                slots.SetUp(slot, row.Loadouts[slot].Main, row.Loadouts[slot].Sub);
            }
        }
        foreach (var (main, sub) in row.Loadouts)
        {
            if (LoadoutManager.Instance.At(main) is { loadoutSideEffect: { } inner } loadout)
            {
                loadout.loadoutSideEffect = new RecordingSideEffect(inner, () => result.SideEffects.Add(sub));
            }
        }
        slots.Fired += slot => result.FiredPairs.Add(row.Loadouts[slot]);
    }

    /// <summary>Notes the special kinds on the field, which of them have their skill active, and the survivors' skills that are.</summary>
    private static void WatchSkills(GameplayManager director, SweepResult result)
    {
        foreach (var unit in director.LiveUnits(UnitTag.Zombie).Concat(director.LiveUnits(UnitTag.Survivor)))
        {
            var special = unit is FamishUnit or WitchUnit or BoomerUnit or DevourerUnit or ParasiteUnit;
            if (special)
            {
                result.SpecialsPresent.Add(unit.GetType().Name);
            }
            foreach (var skill in unit.GetComponent<SkillComponent>()?.unitSkills ?? [])
            {
                if (!skill.IsActivated)
                {
                    continue;
                }
                if (special)
                {
                    result.SpecialsFired.Add(unit.GetType().Name);
                }
                else if (unit.SceneObject.Tag == UnitTag.Survivor)
                {
                    result.SurvivorSkillsFired.Add(skill.GetType().Name);
                }
            }
        }
    }
}
