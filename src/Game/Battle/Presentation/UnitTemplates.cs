using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Effects.Bars;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The unit templates the battle pulls by name: a rig, a body collider, a health bar and, on a child, the
/// hitbox that deals the blows. One pool per model of the shipped tables.
/// </summary>
public static class UnitTemplates
{
    private static readonly Vector2 BodySize = new(0.8f, 1.8f);
    private static readonly Vector2 MeleeReach = new(2.4f, 2f);

    public static void Register()
    {
        foreach (var row in SurvivorMaster.Instance.Rows.DistinctBy(r => r.modelId))
        {
            var ranged = SurvivorStatMaster.Instance.GetBySurvivorId(row.survivorId, 1)?.attackType1 == 1;
            var model = row.modelId;
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(model), ranged
                ? new Prefab("gun", () => Survivor<RangeUnit, RangeMoveComponent, RangeAttackComponent, RangeDamageDealer>(model, "gun"))
                : new Prefab("melee", () => Survivor<MeleeUnit, MeleeMoveComponent, MeleeAttackComponent, MeleeDamageDealer>(model, "melee")));
        }
        foreach (var model in EnemyMaster.Instance.Rows.Select(r => r.modelId).Distinct())
        {
            PoolService.Register(Constant.Prefabs.GetZombiePrefab(model), new Prefab("zombie", () => Zombie(model)));
        }
    }

    public static string SurvivorRig(int model) => $"Spines/ske_char_{model}";

    public static string ZombieRig(int model) => $"Spines/ske_enemy_{model}";

    private static SceneObject Survivor<TUnit, TMove, TAttack, TDealer>(int model, string name)
        where TUnit : Unit, new() where TMove : Behaviour, IMove, new() where TAttack : Behaviour, new() where TDealer : DamageDealer, new()
    {
        var body = Body<TUnit, HealthPointComponent>(name, SurvivorRig(model), Color.FromHex("#8FD14F"));
        body.AddComponent<TMove>();
        body.AddComponent<GetTargetOnRightSide>();
        body.AddComponent<TAttack>();
        Hitbox<TDealer>(body, typeof(TDealer) == typeof(MeleeDamageDealer) ? MeleeReach : BodySize);
        return body;
    }

    private static SceneObject Zombie(int model)
    {
        var body = Body<ZombieUnit, ZombieHPComponent>("zombie", ZombieRig(model), Color.FromHex("#D9473A"));
        body.AddComponent<ZombieMoveComponent>();
        body.AddComponent<GetTargetOnLeftSide>();
        body.AddComponent<MeleeAttackComponent>();
        Hitbox<MeleeDamageDealer>(body, MeleeReach);
        return body;
    }

    /// <summary>A rigged body with its health, collider and health bar.</summary>
    public static SceneObject Body<TUnit, THealth>(string name, string rig, Color barColor, Vector2? size = null)
        where TUnit : Unit, new() where THealth : BaseHealthPointComponent, new()
    {
        var body = new SceneObject(name);
        body.AddComponent<TUnit>();
        var health = body.AddComponent<THealth>();
        body.AddComponent<SkeletonAnimation>().SkeletonDataKey = rig;
        body.AddComponent<SkeletonView>();
        body.AddComponent<SpineAnimationComponent>();
        var extent = size ?? BodySize;
        Collider(body, body, extent);
        var bar = new SceneObject(name + "_hp", body.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, extent.Y + 0.35f, 0f);
        var progress = bar.AddComponent<ProgressBar>();
        progress.Size = new Vector2(1f, 0.14f);
        progress.FillColor = barColor;
        progress.SortingOrder = 500;
        health.hpBarComponent = bar.AddComponent<HealthBarView>();
        return body;
    }

    private static void Hitbox<TDealer>(SceneObject body, Vector2 size) where TDealer : DamageDealer, new()
    {
        var hitbox = new SceneObject(body.Name + "_hitbox", body.Transform);
        hitbox.AddComponent<TDealer>();
        Collider(hitbox, body, size);
    }

    private static void Collider(SceneObject owner, SceneObject body, Vector2 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = new Vector2(0f, size.Y / 2f);
        box.IsTrigger = true;
        box.Body = body;
        owner.AddComponent<UnitColliderView>();
    }
}
