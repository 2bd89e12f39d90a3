using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Effects.Bars;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The unit templates the battle pulls by name: a rig, a body collider, a health bar and, on a child, the
/// hitbox that deals the blows (or the muzzle bullets leave from). One pool per model of the shipped tables;
/// each shipped survivor has its own kind, a model the table below does not know fights as a plain melee or
/// gun survivor by its attack type.
/// </summary>
public static class UnitTemplates
{
    private static readonly Vector2 BodySize = new(0.8f, 1.8f);

    /// <summary>How high the health bar of a body of the standard size sits.</summary>
    public const float BarHeight = 2.15f;

    // Covers the melee reach ellipse (1.4 to each side, 0.8 up and down) on a body 0.8 wide and 1.8 tall.
    private static readonly Vector2 MeleeReach = new(2.4f, 2f);
    private static readonly Vector3 Muzzle = new(0.7f, 0.8f, 0f);

    private static readonly Dictionary<int, Func<int, SceneObject>> SurvivorKinds = new()
    {
        [0] = Scott,
        [1] = HughSanders,
        [2] = model => PassiveSkillCue.On(Melee<MeleeUnit, MeleeDamageDealerDraco>(model)),
        [3] = model => BulletGun<RevolverGunUnit, RangeBulletAttackComponent>(model, StellaProjectile.PoolNameValue),
        // Caroline's search counts the enemies in her reach for her skill.
        [4] = model => PassiveSkillCue.On(Gun<ShotGunUnit, RangeDamageAOEDealer, GetTargetOnRightSidePhysic2DCaroline>(model)),
        [5] = Casey,
        [6] = March,
        [7] = Adira,
    };

    public static void Register()
    {
        foreach (var row in SurvivorMaster.Instance.Rows.DistinctBy(r => r.modelId))
        {
            var model = row.modelId;
            var build = SurvivorKinds.GetValueOrDefault(model)
                ?? (SurvivorStatMaster.Instance.GetBySurvivorId(row.survivorId, 1)?.attackType1 == 1
                    ? m => Gun<RangeUnit, RangeDamageDealer>(m)
                    : m => Melee<MeleeUnit, MeleeDamageDealer>(m));
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(model), new Prefab("survivor" + model, () => build(model)));
        }
        foreach (var model in EnemyMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            PoolService.Register(Constant.Prefabs.GetZombiePrefab(model), new Prefab("zombie", () => EnemyTemplates.Build(model)));
        }
    }

    public static string SurvivorRig(int model) => $"Spines/ske_char_{model}";

    public static string ZombieRig(int model) => $"Spines/ske_enemy_{model}";

    private static SceneObject Melee<TUnit, TDealer>(int model) where TUnit : Unit, new() where TDealer : DamageDealer, new()
    {
        var body = Survivor<TUnit, MeleeMoveComponent>(model, "melee");
        body.AddComponent<MeleeAttackComponent>();
        BoxHitbox<TDealer>(body, "hitbox", MeleeReach);
        return body;
    }

    /// <summary>Scott throws his axes from his throwing hand.</summary>
    private static SceneObject Scott(int model)
    {
        var body = Melee<ScottUnit, MeleeDamageDealer>(model);
        var hand = new SceneObject(body.Name + "_hand", body.Transform);
        hand.Transform.LocalPosition = new Vector3(0.5f, 1.4f, 0f);
        body.AddComponent<ScottSkill>().posSkill = hand.Transform;
        return body;
    }

    /// <summary>The swings go through the first dealer; the skill's heavy blow has a hitbox of its own in front of him, shut until it lands.</summary>
    private static SceneObject HughSanders(int model)
    {
        var body = Melee<HughSandersUnit, MeleeDamageDealer>(model);
        var blow = BoxHitbox<MeleeAOEDamageDealerHugh>(body, "skill_hitbox", MeleeReach);
        blow.Enabled = false;
        var skill = body.AddComponent<HughSandersSkill>();
        blow.SceneObject.Transform.LocalPosition = skill.impactPosition;
        skill.hughSkillDealer = blow.SceneObject.GetComponent<MeleeAOEDamageDealerHugh>();
        return body;
    }

    /// <summary>
    /// March rides in, leaps off over his first target and fights with his gun's area shots (each setting off the
    /// skill's on-hit rows in a splash), then with his blade; the leap and roll run on his arc mover.
    /// </summary>
    private static SceneObject March(int model)
    {
        var body = Survivor<MarchUnit, RangeMoveComponent, GetTargetByDistance>(model, "march");
        var arc = body.AddComponent<ArcMovement>();
        arc.moveInDuration = true;
        arc.duration = MarchLeap.Duration;
        arc.arcHeight = MarchLeap.Height;
        var attack = body.AddComponent<FlexibaleAttackComponent>();
        var gun = BoxHitbox<MarchRangeDamageAOEDealer>(body, "gun_hitbox", BodySize).SceneObject.GetComponent<MarchRangeDamageAOEDealer>()!;
        var splash = new SceneObject(body.Name + "_splash", gun.Transform);
        gun.subDamageDealer = splash.AddComponent<ExplosionWithEffectDamageDealer>();
        StandingTrigger(splash, body, MarchLeap.SplashSize).Offset = new Vector2(MarchLeap.SplashSize.X / 2f, MarchLeap.SplashSize.Y / 2f);
        attack.rangeDamageObject = gun;
        attack.meleeDamageObject = BoxHitbox<MeleeDamageDealer>(body, "hitbox", MeleeReach).SceneObject.GetComponent<MeleeDamageDealer>();
        var anchor = new SceneObject(body.Name + "_bomb", body.Transform);
        anchor.Transform.LocalPosition = MarchLeap.BombAnchor;
        var skill = body.AddComponent<MarchSkill>();
        skill.arcMovement = arc;
        skill.explosionTrans = anchor.Transform;
        skill.marchRangeDamageAOEDealer = gun;
        return body;
    }

    /// <summary>Adira's skill hands its on-hit rows to her own gun.</summary>
    private static SceneObject Adira(int model)
    {
        var body = BulletGun<RangeUnit, AdiraRangeBulletAttackComponent>(model, AdiraProjectile.PoolNameValue);
        body.AddComponent<AdiraSkill>().attackComponent = body.GetComponent<AdiraRangeBulletAttackComponent>();
        return body;
    }

    /// <summary>Casey swings through her sweep dealer on a circle her skill places around the struck spot.</summary>
    private static SceneObject Casey(int model)
    {
        var body = Survivor<MeleeUnit, MeleeMoveComponent>(model, "melee");
        body.AddComponent<MeleeAttackComponent>();
        var sweep = new SceneObject(body.Name + "_hitbox", body.Transform);
        sweep.AddComponent<MeleeAOEDamageDealerCasey>();
        var circle = sweep.AddComponent<CircleCollider>();
        circle.IsTrigger = true;
        circle.Body = body;
        circle.Radius = MeleeAOEDamageDealerCasey.SweepRadius;
        circle.Offset = MeleeAOEDamageDealerCasey.SweepOffset;
        sweep.AddComponent<UnitColliderView>();
        return body;
    }

    /// <summary>A gun whose shots go through a dealer; the ranged dealers size their own box to the range.</summary>
    private static SceneObject Gun<TUnit, TDealer>(int model) where TUnit : Unit, new() where TDealer : DamageDealer, new() =>
        Gun<TUnit, TDealer, GetTargetByDistance>(model);

    private static SceneObject Gun<TUnit, TDealer, TTarget>(int model)
        where TUnit : Unit, new() where TDealer : DamageDealer, new() where TTarget : Behaviour, IGetTarget, new()
    {
        var body = Survivor<TUnit, RangeMoveComponent, TTarget>(model, "gun");
        body.AddComponent<RangeAttackComponent>();
        BoxHitbox<TDealer>(body, "hitbox", BodySize);
        return body;
    }

    /// <summary>A gun that fires pooled bullets from its muzzle.</summary>
    private static SceneObject BulletGun<TUnit, TAttack>(int model, string bulletName) where TUnit : Unit, new() where TAttack : BulletAttackComponent, new()
    {
        var body = Survivor<TUnit, RangeMoveComponent>(model, "gun");
        var attack = body.AddComponent<TAttack>();
        attack.bulletName = bulletName;
        var muzzle = new SceneObject(body.Name + "_muzzle", body.Transform);
        muzzle.Transform.LocalPosition = Muzzle;
        attack.bulletPos = muzzle.Transform;
        return body;
    }

    private static SceneObject Survivor<TUnit, TMove>(int model, string name) where TUnit : Unit, new() where TMove : Behaviour, IMove, new() =>
        Survivor<TUnit, TMove, GetTargetByDistance>(model, name);

    private static SceneObject Survivor<TUnit, TMove, TTarget>(int model, string name)
        where TUnit : Unit, new() where TMove : Behaviour, IMove, new() where TTarget : Behaviour, IGetTarget, new()
    {
        var body = Body<TUnit, HealthPointComponent>(name, SurvivorRig(model), Color.FromHex("#8FD14F"));
        body.AddComponent<TMove>();
        body.AddComponent<TTarget>();
        return body;
    }

    /// <summary>A zombie of the given kind: walker, left-side search, melee reach and its swing dealer.</summary>
    public static SceneObject Zombie<TUnit, TDealer>(int model) where TUnit : ZombieUnit, new() where TDealer : DamageDealer, new()
    {
        var body = Body<TUnit, ZombieHPComponent>("zombie", ZombieRig(model), Color.FromHex("#D9473A"));
        body.AddComponent<ZombieMoveComponent>();
        body.AddComponent<GetTargetOnLeftSide>();
        body.AddComponent<MeleeAttackComponent>();
        BoxHitbox<TDealer>(body, "hitbox", MeleeReach);
        return body;
    }

    /// <summary>A rigged body with its health, collider and health bar, animated through its one rig.</summary>
    public static SceneObject Body<TUnit, THealth>(string name, string rig, Color barColor, Vector2? size = null)
        where TUnit : Unit, new() where THealth : BaseHealthPointComponent, new() =>
        Body<TUnit, THealth, SpineAnimationComponent>(name, rig, barColor, size);

    /// <summary>
    /// A body with its health, collider and health bar, animated through <typeparamref name="TLook"/>; without a
    /// <paramref name="rig"/> the look draws the body itself.
    /// </summary>
    public static SceneObject Body<TUnit, THealth, TLook>(string name, string? rig, Color barColor, Vector2? size = null)
        where TUnit : Unit, new() where THealth : BaseHealthPointComponent, new() where TLook : Behaviour, IAnimation, new()
    {
        var body = new SceneObject(name);
        body.AddComponent<TUnit>();
        var health = body.AddComponent<THealth>();
        // Every unit takes modifiers, status effects and its skill.
        body.AddComponent<StatModifierReceiver>();
        body.AddComponent<EffectBattleReceiver>();
        body.AddComponent<SkillComponent>();
        if (rig is not null)
        {
            body.AddComponent<SkeletonAnimation>().SkeletonDataKey = rig;
            body.AddComponent<SkeletonView>();
        }
        body.AddComponent<TLook>();
        var extent = size ?? BodySize;
        StandingTrigger(body, body, extent);
        var bar = new SceneObject(name + "_hp", body.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, extent.Y + 0.35f, 0f);
        var progress = bar.AddComponent<ProgressBar>();
        progress.Size = new Vector2(1f, 0.14f);
        progress.FillColor = barColor;
        progress.SortingOrder = 500;
        health.hpBarComponent = bar.AddComponent<HealthBarView>();
        return body;
    }

    /// <summary>A box hitbox standing on the unit's origin.</summary>
    public static BoxCollider BoxHitbox<TDealer>(SceneObject body, string name, Vector2 size) where TDealer : DamageDealer, new()
    {
        var hitbox = new SceneObject(body.Name + "_" + name, body.Transform);
        hitbox.AddComponent<TDealer>();
        return StandingTrigger(hitbox, body, size);
    }

    /// <summary>A trigger box of <paramref name="body"/> standing on the owner's origin, with the battle's view of it.</summary>
    private static BoxCollider StandingTrigger(SceneObject owner, SceneObject body, Vector2 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Body = body;
        box.Size = size;
        box.Offset = new Vector2(0f, size.Y / 2f);
        owner.AddComponent<UnitColliderView>();
        return box;
    }
}
