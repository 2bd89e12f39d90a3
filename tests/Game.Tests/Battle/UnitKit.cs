/*
 * Assembles the survivors, zombies and school bus that battle tests run with, and registers them
 * as pool prefabs. RegisterPools and RegisterSkillSurvivor tie a model number's prefab name to a
 * factory, and the factory calls Build, Gun or SchoolBus to put the parts together. The
 * autoAnimation flag ends up in the fake animation's Auto; tests that pass false fire the
 * animation events themselves. The extension methods at the end reach the parts of a built unit.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Battle;

/// <summary>Unit templates as the content will build them: kind, health, animation, mover, targeting, melee attack and dealer.</summary>
internal static class UnitKit
{
    /// <summary>
    /// Null and empty lists differ: null registers model 0, as a melee survivor or a zombie, while
    /// an empty list registers no unit of that kind. The bus is registered either way. A test that
    /// creates a unit with another model number has to list that model here first.
    /// </summary>
    public static void RegisterPools(bool autoAnimation = false, IEnumerable<(int Model, bool Ranged)>? survivorModels = null, IEnumerable<int>? zombieModels = null)
    {
        foreach (var (model, ranged) in survivorModels ?? [(0, false)])
        {
            // The prefab gets a lambda and not a finished object, so building is left to the time
            // the factory is run.
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(model), ranged
                ? new Prefab("gun", () => Gun(autoAnimation))
                : new Prefab("melee", () => Build<MeleeUnit, HealthPointComponent, MeleeMoveComponent, GetTargetOnRightSide>("melee", autoAnimation)));
        }
        foreach (var model in zombieModels ?? [0])
        {
            PoolService.Register(Constant.Prefabs.GetZombiePrefab(model), new Prefab("zombie",
                () => Build<ZombieUnit, ZombieHPComponent, ZombieMoveComponent, GetTargetOnLeftSide>("zombie", autoAnimation)));
        }
        PoolService.Register(PoolNames.MiniSchoolBus, new Prefab("bus", () => SchoolBus(autoAnimation)));
    }

    /// <summary>
    /// Registers a melee survivor that carries a skill under a model's prefab: a stat receiver and a skill component
    /// on the plain build, and whatever parts the skill needs besides.
    /// </summary>
    public static void RegisterSkillSurvivor<TUnit>(int model, string name, Action<SceneObject>? parts = null) where TUnit : Unit, new() =>
        PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(model), new Prefab(name, () =>
        {
            var body = Build<TUnit, HealthPointComponent, MeleeMoveComponent, GetTargetOnRightSide>(name, false);
            body.AddComponent<StatModifierReceiver>();
            body.AddComponent<SkillComponent>();
            // Runs after the standard parts are attached, so the callback can look them up on the
            // body. It sits inside the factory and therefore runs for each object built.
            parts?.Invoke(body);
            return body;
        }));

    /// <summary>The school bus: its own mover, rig and trigger; it runs at speed 60 with a sure hit roll.</summary>
    public static SceneObject SchoolBus(bool autoAnimation)
    {
        var body = new SceneObject("bus");
        var bus = body.AddComponent<MiniSchoolBus>();
        bus.UnitInfo.entityInfo.moveSpeed = 60f;
        bus.UnitInfo.battleInfo.accuracy = 1f;
        body.AddComponent<ProjectileMoveComponent>();
        body.AddComponent<FakeAnimation>().Auto = autoAnimation;
        body.AddComponent<FakeCollider>();
        // A child of the bus, so the spawn point travels along as the bus moves.
        bus.spawnTrans = new SceneObject("door", body.Transform).Transform;
        return body;
    }

    /// <summary>
    /// The type arguments choose the unit, health, mover and targeting; the melee attack, animation
    /// and colliders are the same for all. The constraints let the compiler reject a part that
    /// can't fill its role.
    /// </summary>
    public static SceneObject Build<TUnit, THealth, TMove, TTarget>(string name, bool autoAnimation)
        where TUnit : Unit, new() where THealth : BaseHealthPointComponent, new() where TMove : Behaviour, IMove, new()
        where TTarget : Behaviour, IGetTarget, new()
    {
        var body = new SceneObject(name);
        body.AddComponent<TUnit>();
        body.AddComponent<THealth>();
        body.AddComponent<FakeAnimation>().Auto = autoAnimation;
        body.AddComponent<TMove>();
        body.AddComponent<TTarget>();
        body.AddComponent<MeleeAttackComponent>();
        body.AddComponent<FakeCollider>();
        // The dealer sits on a child with a collider of its own, so a trigger raised on the hitbox
        // is separate from one on the body. Dealer() depends on this layout when it searches the
        // children.
        var hitbox = new SceneObject(name + "_hitbox", body.Transform);
        hitbox.AddComponent<MeleeDamageDealer>();
        hitbox.AddComponent<FakeCollider>().Size = new Vector2(2.4f, 2f);
        return body;
    }

    /// <summary>A gun survivor: ranged reach and a ranged hitbox instead of the melee ones.</summary>
    public static SceneObject Gun(bool autoAnimation) => Gun<RangeUnit>(autoAnimation);

    /// <summary>
    /// Lets a test put a RangeUnit subclass on the same set of parts. Unlike in Build, the hitbox
    /// collider keeps its default size.
    /// </summary>
    public static SceneObject Gun<TGun>(bool autoAnimation) where TGun : RangeUnit, new()
    {
        var body = new SceneObject("gun");
        body.AddComponent<TGun>();
        body.AddComponent<HealthPointComponent>();
        body.AddComponent<FakeAnimation>().Auto = autoAnimation;
        body.AddComponent<RangeMoveComponent>();
        body.AddComponent<GetTargetOnRightSide>();
        body.AddComponent<RangeAttackComponent>();
        body.AddComponent<FakeCollider>();
        var hitbox = new SceneObject("gun_hitbox", body.Transform);
        hitbox.AddComponent<RangeDamageDealer>();
        hitbox.AddComponent<FakeCollider>();
        return body;
    }

    public static FakeAnimation Anim(this Unit unit) => unit.GetComponent<FakeAnimation>()!;

    /// <summary>
    /// Fits only units whose hitbox carries a MeleeDamageDealer. For one made by Gun the search
    /// finds nothing, and the null surfaces at the caller's first use.
    /// </summary>
    public static MeleeDamageDealer Dealer(this Unit unit) => unit.GetComponentInChildren<MeleeDamageDealer>()!;

    /// <summary>
    /// Writes the position directly, without the mover, and sets z to 0.
    /// </summary>
    public static void Place(this Unit unit, float x, float y = 0f) => unit.Transform.Position = new Vector3(x, y, 0f);
}
