/*
 * Creates the battle's units and its short-lived visuals from object pools. Each Create method
 * pulls a unit, positions it, and calls Register to tag, list and name it before initialising it,
 * so the unit is already known to GameplayManager while its own setup runs. AfterCreation then
 * pauses it if the battle is paused. Popups are pulled once per template and reused, while hit
 * effects are pulled each time and returned by a timed routine. The spawn counters and the flip
 * counter carry over from one call to the next.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Core.Services.Torva;
using DamageType = LastBasement.Game.Battle.Damage.DamageType;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// The battle's factory: every unit is pulled from its pool, placed, tagged, registered, named and only then
/// initialised. A failed pull creates nothing and costs nothing. Also the popups and the short hit effects.
/// </summary>
public sealed class BattleCreateManager : SceneSingleton<BattleCreateManager>, IHitFeedback, IUnitSpawner
{
    public const float RangeJitter = 0.3f;
    public const float EffectLifetime = 2f;
    // A wait is immutable: one serves every hit effect's return.
    private static readonly Wait EffectWait = Wait.Seconds(EffectLifetime);
    public const int TutorialFirstLoadoutUse = 11;
    public const int TutorialFirstEnemyRespawn = 5;

    public int NewestCallOut;
    public List<Transform> zombieSpawnPos = [];
    /// <summary>
    /// Spawns so far by base name. Counts only go up, so a name is not handed out again after its
    /// unit dies.
    /// </summary>
    public readonly Dictionary<string, int> SpawnedUnitCounterDiction = [];
    public Transform? basementPos;
    public SceneObject? SpawnerZone;
    /// <summary>
    /// Counts prespawned zombies; its parity makes them face alternate ways.
    /// </summary>
    public int prespawnFlipInt;
    /// <summary>
    /// One popup per template. A failed lookup is stored as null too, so it is not tried again.
    /// </summary>
    private readonly Dictionary<string, IFloatingPopup?> _popups = [];

    public BattleCreateManager()
    {
        // Registers this instance under both interfaces, so hit code and spawning code can reach
        // it without knowing this class.
        SceneServices.StoreCurrent<IHitFeedback>(this);
        SceneServices.StoreCurrent<IUnitSpawner>(this);
    }

    /// <summary>
    /// Makes a numbered name by raising the counter first: the first "Guard" becomes "Guard1", the
    /// second "Guard2".
    /// </summary>
    public string AddToDictionary(string unitName)
    {
        var count = SpawnedUnitCounterDiction.GetValueOrDefault(unitName) + 1;
        SpawnedUnitCounterDiction[unitName] = count;
        return unitName + count;
    }

    /// <summary>
    /// Creates a survivor paid for from both meters, or returns null with nothing spent. A meter
    /// equal to the cost is enough: 50 energy against a cost of 50 passes and leaves 0.
    /// </summary>
    public Unit? CreateSurvivor(UnitInfo unitInfo)
    {
        var meters = BattleResourceManager.Instance;
        if (meters.energy < unitInfo.entityInfo.energyCost || meters.insanity < unitInfo.entityInfo.insanityCost)
        {
            return null;
        }
        // Pull before paying: a missing template must not cost energy or count as a spawn.
        var unit = Pull(Constant.Prefabs.GetSurvivorPrefab(unitInfo.masterInfo.modelId));
        if (unit is null)
        {
            return null;
        }
        // Only paid spawns are recorded here and in the analytics; CreateSurvivorFree leaves both
        // alone.
        NewestCallOut = unitInfo.unitId;
        BattleAnalytics.Current?.LogUnitSpawned(unitInfo.unitId);
        meters.Energy = meters.energy - unitInfo.entityInfo.energyCost;
        meters.Insanity = meters.insanity - unitInfo.entityInfo.insanityCost;
        return PlaceSurvivor(unit, unitInfo, jitterRange: true);
    }

    /// <summary>
    /// Skips the cost check, the payment and the range jitter, but otherwise places the survivor in
    /// the same way.
    /// </summary>
    public Unit? CreateSurvivorFree(UnitInfo unitInfo)
    {
        var unit = Pull(Constant.Prefabs.GetSurvivorPrefab(unitInfo.masterInfo.modelId));
        return unit is null ? null : PlaceSurvivor(unit, unitInfo, jitterRange: false);
    }

    /// <summary>Gate 1..n, else a drawn gate among the first n − 3 (among all of them when there are fewer than 4).</summary>
    public Unit? CreateZombie(UnitInfo zombieData, int gate)
    {
        var count = zombieSpawnPos.Count;
        if (count == 0)
        {
            Log.Error("No zombie gates in the scene");
            return null;
        }
        // Gates count from 1 and the list from 0. With 7 gates, gate 3 gives index 2, while 0 or 8
        // is out of range and draws from indices 0 to 3. The last three gates are thus reached
        // only by number.
        var index = gate >= 1 && gate <= count ? gate - 1 : Rng.Range(0, count >= 4 ? count - 3 : count);
        var unit = Pull(Constant.Prefabs.GetZombiePrefab(zombieData.masterInfo.modelId));
        if (unit is null)
        {
            return null;
        }
        unit.Transform.SetParent(zombieSpawnPos[index], keepWorldPosition: true);
        // Overrides the world position kept by SetParent: the zombie stands on its gate, shifted
        // by up to 0.05 in height so that a crowd does not share one line.
        unit.Transform.LocalPosition = new Vector3(0f, Rng.Range(-0.05f, 0.05f), 0f);
        var name = Register(unit, UnitTag.Zombie, zombieData);
        unit.InitUnit(name, zombieData);
        AfterCreation(unit);
        return unit;
    }

    /// <summary>
    /// Spawns at a free position without a gate as parent. The small shift in x and y keeps zombies
    /// made at one point from overlapping exactly; z is kept.
    /// </summary>
    public Unit? CreateZombie(UnitInfo zombieData, Vector3 pos)
    {
        var unit = Pull(Constant.Prefabs.GetZombiePrefab(zombieData.masterInfo.modelId));
        if (unit is null)
        {
            return null;
        }
        var u = Rng.Range(-0.1f, 0.1f);
        var v = Rng.Range(-0.1f, 0.1f);
        unit.Transform.Position = new Vector3(pos.X + u, pos.Y + v, pos.Z);
        var name = Register(unit, UnitTag.Zombie, zombieData);
        unit.InitUnit(name, zombieData);
        AfterCreation(unit);
        return unit;
    }

    public Unit? CreatePrespawnZombie(UnitInfo zombieData, int prespawnPose, int fixedPosition)
    {
        var unit = Pull(Constant.Prefabs.GetZombiePrefab(zombieData.masterInfo.modelId));
        if (unit is null)
        {
            return null;
        }
        // -1 asks for a point from the spawn zone; any other number is used directly as x, with y
        // and z at 0.
        unit.Transform.Position = fixedPosition == -1 ? SpawnAreaPoint() : new Vector3(fixedPosition, 0f, 0f);
        var name = Register(unit, UnitTag.Zombie, zombieData);
        // The first zombie is not flipped, the second is, and so on. A failed pull returns earlier
        // and does not use up a turn.
        var flip = prespawnFlipInt % 2 == 1;
        prespawnFlipInt++;
        unit.InitUnitPrespawn(name, zombieData, prespawnPose, flip);
        // Pose 1 comes with a piece of meat, placed on the side that matches the flip.
        if (prespawnPose == 1)
        {
            CreateMeatForZombie(unit.Transform.LocalPosition, flip);
        }
        // One marker per level: further markers would stay behind after the first is hidden.
        if (RuntimeData.Instance?.TutorialInPlay == TutorialFirstLoadoutUse && GameplayManager.Instance.GetObject(PoolNames.TutoLoadoutIndicator) is null
            && PoolService.Spawn(PoolNames.TutoLoadoutIndicator) is { } marker)
        {
            marker.Transform.Position = unit.Transform.Position;
            // Listing the marker makes the GetObject test above fail for later zombies, which is
            // what limits it to one.
            GameplayManager.Instance.AddObject(PoolNames.TutoLoadoutIndicator, marker);
        }
        AfterCreation(unit);
        return unit;
    }

    /// <summary>
    /// Creates the zombie that takes a fallen unit's place, set up through InitUnitOnRevival
    /// instead of InitUnit. An id and level without master data give null before anything is
    /// pulled.
    /// </summary>
    public Unit? BecomeZombie(int zombieId, int zombieLevel, Vector3 position)
    {
        if (Utils.GetZombieInfoFromMasterData(zombieId, zombieLevel) is not { } record)
        {
            return null;
        }
        var unit = Pull(Constant.Prefabs.GetZombiePrefab(record.masterInfo.modelId));
        if (unit is null)
        {
            return null;
        }
        unit.Transform.Position = position;
        var name = Register(unit, UnitTag.Zombie, record);
        unit.InitUnitOnRevival(name, record);
        AfterCreation(unit);
        // Announced only while this tutorial is still marked new, and only after the zombie is
        // fully set up.
        if (UserTutorial.Instance.GetByTutorialId(TutorialFirstEnemyRespawn)?.isNew == true)
        {
            Observer.Instance.Notify(ObserverKey.AnUnitBecomeZombie);
        }
        return unit;
    }

    public SceneObject? CreatObjectPrefab(string nameObj) => PoolService.Spawn(nameObj);

    /// <summary>The school bus from its pool; its caller configures and registers it.</summary>
    public Projectiles.MiniSchoolBus? CreateMiniSchoolBus() => Pull(PoolNames.MiniSchoolBus) as Projectiles.MiniSchoolBus;

    public void CreateNumberPrefab(Transform transPos, int value, DamageVisualEffectType effectType)
    {
        // Zero shows nothing, and so does a type outside None to True.
        if (value == 0 || effectType < DamageVisualEffectType.None || effectType > DamageVisualEffectType.True)
        {
            return;
        }
        var (template, shown) = effectType switch
        {
            DamageVisualEffectType.Critical or DamageVisualEffectType.CriticalRanger => (PoolNames.CriticalDamageNumber, value),
            DamageVisualEffectType.Heal => (PoolNames.HealDamageNumber, -value),
            DamageVisualEffectType.True => (PoolNames.TrueDamageNumber, value),
            _ => (PoolNames.DamageNumber, value),
        };
        Popup(template)?.Show(transPos.Position, shown.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void CreateGoldEffectPrefab(Vector3 transPos, int value) =>
        Popup(PoolNames.GoldEffectPrefab)?.Show(transPos + Vector3.UnitY, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Energy gains use the gold template.</summary>
    public void CreateEnergyEffectPrefab(Vector3 transPos, int value) => CreateGoldEffectPrefab(transPos, value);

    public void CreateStatEffectPrefab(Vector3 transPos, ModifierStat modifierStat)
    {
        // Melee damage is the only stat with a popup; other stats are ignored.
        if (modifierStat == ModifierStat.MeleeDamage)
        {
            Popup(PoolNames.StatBuffPrefab)?.Show(transPos + new Vector3(0f, 1.8f, 0f), "+<sprite=16>");
        }
    }

    public void CreateTextPrefab(Transform transPos) => Popup(PoolNames.MissDamageText)?.Show(transPos.Position + new Vector3(0.5f, 0f, 0f), null);

    /// <summary>
    /// Picks the hit effect by damage type. A type without an entry gives null, which ShowEffect
    /// ignores.
    /// </summary>
    public void CreateBloodPrefab(Transform transPos, DamageType weaponType) => ShowEffect(transPos, weaponType switch
    {
        DamageType.Slashing => "Slash Impact",
        DamageType.Bludgeoning or DamageType.Smashing => "Bludgeoning Impact",
        DamageType.Piercing => "Bullet Impact",
        _ => null,
    });

    /// <summary>
    /// Unlike the hit effects above, smashing has its own death effect here.
    /// </summary>
    public void CreateBloodOnDiePrefab(Transform transPos, DamageType weaponType) => ShowEffect(transPos, weaponType switch
    {
        DamageType.Slashing => "Slash Die Effect",
        DamageType.Bludgeoning => "Bludgeon Die Effect",
        DamageType.Piercing => "Bullet Die Effect",
        DamageType.Smashing => "Smash Die Effect",
        _ => null,
    });

    public void CreateBasementImpactPrefab(Transform transPos, DamageType weaponType) => ShowEffect(transPos, weaponType switch
    {
        DamageType.Slashing => "Slash Impact Base",
        DamageType.Bludgeoning or DamageType.Smashing => "Bludgeoning Impact Base",
        DamageType.Piercing => "Bullet Impact Base",
        _ => null,
    });

    /// <summary>
    /// Shared end of both survivor paths. Without a basement position the unit stays where the pool
    /// left it.
    /// </summary>
    private Unit PlaceSurvivor(Unit unit, UnitInfo unitInfo, bool jitterRange)
    {
        BattleAudio.Current?.PlayAudio(AudioAssets.SpawnUnit);
        if (basementPos is not null)
        {
            unit.Transform.Position = basementPos.Position;
        }
        var name = Register(unit, UnitTag.Survivor, unitInfo);
        // The jitter goes on a copy handed to the unit: the card's range cannot drift over a battle, and the unit's
        // base record (taken at its first recomputation) keeps it.
        var own = new UnitInfo(unitInfo);
        // Ranges up to 2 stay exact. A range of 5 ends between 4.7 and 5.3, so shooters do not all
        // stop on the same spot.
        if (jitterRange && own.battleInfo.attackRange > 2f)
        {
            own.battleInfo.attackRange += Rng.Range(-RangeJitter, RangeJitter);
        }
        unit.InitUnit(name, own);
        AfterCreation(unit);
        // Sent last, so listeners receive a unit that is placed, named and initialised.
        Observer.Instance.Notify(ObserverKey.AnUnitSpawned, unit);
        return unit;
    }

    /// <summary>
    /// Tags the unit, adds it to the manager's list and returns its numbered name for the init
    /// call. A record without a unit name is counted under the tag instead.
    /// </summary>
    private string Register(Unit unit, string tag, UnitInfo info)
    {
        unit.SceneObject.Tag = tag;
        GameplayManager.Instance.AddUnit(tag, unit);
        var name = AddToDictionary(info.masterInfo.unitName ?? tag);
        unit.SceneObject.Name = name;
        return name;
    }

    /// <summary>A unit made during a pause is paused like the others.</summary>
    private static void AfterCreation(Unit unit)
    {
        if (GameplayManager.Instance.CurrentBattleState == BattleState.Pause)
        {
            unit.PauseUnit();
        }
    }

    /// <summary>
    /// Takes an object from the pool and returns its Unit, or logs and returns null.
    /// </summary>
    private static Unit? Pull(string poolName)
    {
        var pulled = PoolService.Spawn(poolName);
        if (pulled?.GetComponent<Unit>() is { } unit)
        {
            return unit;
        }
        Log.Error("No unit template under {0}", poolName);
        // An object without a Unit component goes back to its pool, so a wrong template does not
        // leak one object per attempt.
        if (pulled is not null)
        {
            PoolService.Despawn(poolName, pulled);
        }
        return null;
    }

    private Vector3 SpawnAreaPoint()
    {
        // Without a spawn area the zombie is still created, at the world origin, and the error is
        // logged.
        if (SpawnerZone?.GetComponent<ISpawnerHelper>() is { } area)
        {
            return area.SpawnPosition();
        }
        Log.Error("The spawn zone has no spawn area");
        return Vector3.Zero;
    }

    private void CreateMeatForZombie(Vector3 position, bool isFlip)
    {
        if (PoolService.Spawn(PoolNames.Meat) is not { } meat)
        {
            return;
        }
        meat.Transform.LocalPosition = position + (isFlip ? new Vector3(1.12f, -0.35f, 0f) : new Vector3(-0.95f, -0.35f, 0f));
        GameplayManager.Instance.AddObject(PoolNames.Meat, meat);
    }

    /// <summary>
    /// Returns the shared popup of a template, pulling it on first use. Callers use ?. because it
    /// can be null.
    /// </summary>
    private IFloatingPopup? Popup(string poolName)
    {
        if (!_popups.TryGetValue(poolName, out var popup))
        {
            popup = PoolService.Spawn(poolName)?.GetComponent<IFloatingPopup>();
            _popups[poolName] = popup;
        }
        return popup;
    }

    private void ShowEffect(Transform transPos, string? poolName)
    {
        if (poolName is null || PoolService.Spawn(poolName) is not { } effect)
        {
            return;
        }
        // The effect takes the target's scale as well as its position, so larger units get larger
        // effects.
        effect.Transform.Position = transPos.Position;
        effect.Transform.LocalScale = transPos.LocalScale;
        // The routine runs on this manager and gives the effect back under the same pool name
        // after EffectLifetime, 2 seconds.
        StartRoutine(ReturnEffectToPull(poolName, effect));
    }

    private static IEnumerator ReturnEffectToPull(string objectName, SceneObject prefab)
    {
        yield return EffectWait;
        PoolService.Despawn(objectName, prefab);
    }
}
