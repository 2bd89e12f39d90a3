/*
 * Creates the scene objects behind the battle's loadouts and wires them into two shared instances.
 * The mechanics go to the loadout manager, where LoadoutAutoplay looks up the strike's indicator,
 * and the slots go to the loadout registry and back to the caller.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Loadouts;
using DamageType = LastBasement.Game.Battle.Damage.DamageType;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The battle's loadouts: one mechanic per loadout id on one object, the shared extra survivor, the air strike's
/// indicator with its marker, and the slots a card row fires them through, registered for the battle page.
/// </summary>
public static class LoadoutScene
{
    /// <summary>
    /// Nine units left of centre, past the road's left end at -7.5 in LevelDecor, and high up so
    /// the bomb comes down into the street.
    /// </summary>
    public static readonly Vector3 BombLaunch = new(-9f, 8f, 0f);
    public static readonly Vector3 BusStart = new(-9f, 0f, 0f);

    public static BattleLoadoutSlots Build(WorldCamera camera)
    {
        var manager = LoadoutManager.Instance;
        var holder = new SceneObject("loadouts");
        var zombard = holder.AddComponent<ZombardLoadout>();
        var lastStop = holder.AddComponent<LastStopLoadout>();
        // Assigning replaces the whole list; zombard and lastStop keep locals because they still
        // need references set below.
        manager.loadoutLogicIngames =
        [
            zombard,
            holder.AddComponent<DeadEndLoadout>(),
            holder.AddComponent<StimulantLoadout>(),
            holder.AddComponent<SacrificeLoadout>(),
            holder.AddComponent<OverloadLoadout>(),
            lastStop,
        ];
        manager.createUnitEffect = holder.AddComponent<CreateUnitEffect>();
        var busStart = new SceneObject("bus start");
        busStart.Transform.Position = BusStart;
        lastStop.spawnTrans = busStart.Transform;
        // While this is null, LoadoutAutoplay passes over the press-and-release card.
        zombard.indicator = Indicator(camera);
        var slots = new BattleLoadoutSlots();
        BattleLoadouts.Instance.Register(slots);
        return slots;
    }

    private static IndicatorDragComponent Indicator(WorldCamera camera)
    {
        // An object of its own, not a child of the indicator, so hiding the indicator leaves the
        // launch point active.
        var launch = new SceneObject("bomb launch");
        launch.Transform.Position = BombLaunch;
        var indicator = new SceneObject("indicator").AddComponent<IndicatorDragComponent>();
        indicator.spawnBombPos = launch.Transform;
        indicator.mainCam = camera;
        indicator.damageModifierInfo = new ModifierInfo("zombard_bomb", ModifierTarget.EnemyAndBoss, ModifierType.DealDamage,
            DamageType.Explosioning, DataType.Raw, OperatorType.Add, ModifierStat.CurrentHealth, ModifierStat.CurrentHealth,
            ModifierStatTarget.Sender, 0f, 0f, 0f, 0f, 1f, false, 0, false);
        AimMarkerView.Build(indicator);
        // Hidden only once fully wired; the returned component can still be referenced while its
        // object is inactive.
        indicator.SceneObject.SetActive(false);
        return indicator;
    }
}
