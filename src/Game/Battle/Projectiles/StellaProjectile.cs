using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>Stella's bullet: a flashing blast where it strikes, and a ricochet to the nearest target on its right.</summary>
public sealed class StellaProjectile : BulletProjectile
{
    public const string PoolNameValue = "StellaProjectile";
    public const float SearchBound = 1000000f;

    /// <summary>The rows its blast deals where it strikes; the one after them is the ricochet.</summary>
    public const int OnHitRows = 3;

    public List<ModifierInfo> onHitModifiers = [];
    public ExplosionWithEffectDamageDealer? subDamageDealer;
    public Vector3 fixedPosVector;
    public Vector2 sizeVector = new(4f, 3f);
    public CapsuleDirection2D direction2D = CapsuleDirection2D.Horizontal;
    public float angel;
    private readonly UnitCapsuleQuery _query = new();

    protected override string PoolName => PoolNameValue;

    protected override void TakeModifiers(List<ModifierInfo> modifiers)
    {
        onHitModifiers = modifiers.Take(OnHitRows).ToList();
        specialDamageModifiers = modifiers.Count > OnHitRows ? modifiers[OnHitRows] : null;
    }

    public override void DisableModifier()
    {
        onHitModifiers = [];
        specialDamageModifiers = null;
    }

    protected override void OnHit(IDamageReceive receiver, string tag, float damage)
    {
        receiver.ReceiveDamage(attackerUnit, damage, currentVFXType);
        // A short strike: a flash would stay live through the ricochet and every later flight.
        subDamageDealer?.DealDamage(onHitModifiers, false);
    }

    /// <summary>The nearest targetable unit at or right of the bullet in the capsule, first found on a tie.</summary>
    protected override Vector3? RicochetPoint()
    {
        var own = Transform.Position;
        var targets = UnitInfo.battleTargetInfo.targets;
        var best = SearchBound;
        Vector3? found = null;
        foreach (var (unit, collider, _) in _query.Query(new Vector2(own.X + fixedPosVector.X, own.Y + fixedPosVector.Y), sizeVector, direction2D, angel, targets))
        {
            var position = unit.Transform.Position;
            if (IsLastHit(collider) || unit.CantBeTarget || position.X < own.X
                || targets?.Contains(unit.SceneObject.Tag) != true)
            {
                continue;
            }
            var distance = Vector3.Distance(own, position);
            if (distance < best)
            {
                best = distance;
                found = position;
            }
        }
        return found;
    }

    /// <summary>The trigger hands over the collider component; the query its unit view on the same object.</summary>
    private bool IsLastHit(IUnitCollider collider) =>
        currentHitCol is { } hit && (ReferenceEquals(collider, hit) || ReferenceEquals(hit.GetComponent<IUnitCollider>(), collider));
}
