using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Projectiles;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// Ranged reach; every blow is a projectile pulled from the pool <see cref="bulletName"/>, placed at the muzzle
/// and handed the skill's on-hit modifiers. Once the skill withdraws them, bullets carry none for good.
/// </summary>
public abstract class BulletAttackComponent : Behaviour, IAttack, IOnGetInfo, IGetModifier
{
    public Transform? bulletPos;
    public string bulletName = "";
    public List<ModifierInfo>? attackModifiers;
    public bool isDisable;
    public Collider2D? targetCollider2D;
    public Vector3 closestPoint;
    private Unit? ownedUnit;
    private bool missingBulletLogged;

    public Unit? OwnedUnit => ownedUnit ??= GetComponent<Unit>();

    public void OnGetInfo(UnitInfo unitAttackInfo)
    {
    }

    public void AttackAsync(UnitInfo unitAttackInfo, Unit targetUnit) => CreateTheBullet(targetUnit, false);

    public void CriticalAttack(UnitInfo unitAttackInfo, Unit targetUnit) => CreateTheBullet(targetUnit, true);

    public bool AbleToAttack(UnitInfo unit, Unit? targetUnit)
    {
        if (!targetUnit.Exists() || targetUnit.CantBeTarget)
        {
            return false;
        }
        return ReachTests.Ranged(Transform.Position, targetUnit, unit.battleInfo.attackRange, ref targetCollider2D, ref closestPoint);
    }

    public bool WaitToAttack(UnitInfo unit, Unit? targetUnit) => AbleToAttack(unit, targetUnit);

    /// <summary>The other side's base is measured from now on.</summary>
    public void ChangeAI() => targetCollider2D = null;

    public void SetModifier(List<ModifierInfo>? modifiers) => attackModifiers = modifiers;

    public void DisableModifier()
    {
        attackModifiers = null;
        isDisable = true;
    }

    public void CreateTheBullet(Unit targetUnit, bool isCrit)
    {
        var bullet = PoolService.Spawn(bulletName);
        if (bullet?.GetComponent<Projectile>() is not { } projectile)
        {
            MissingBullet(bullet);
            return;
        }
        bullet.Transform.Position = (bulletPos ?? Transform).Position;
        bullet.SetActive(true);
        // The shot's list is drawn even when withdrawn, so a cycle keeps counting.
        var modifiers = ModifiersForShot();
        if (!isDisable && modifiers is not null)
        {
            bullet.GetComponent<IGetModifier>()?.SetModifier(modifiers);
        }
        projectile.SetInfoDealer(OwnedUnit, targetUnit, isCrit);
    }

    /// <summary>The on-hit modifiers of the next shot, or none.</summary>
    protected abstract List<ModifierInfo>? ModifiersForShot();

    /// <summary>A gun without its bullets fires nothing; said once, not on every shot.</summary>
    private void MissingBullet(SceneObject? pulled)
    {
        if (pulled is not null)
        {
            PoolService.Despawn(bulletName, pulled);
        }
        if (!missingBulletLogged)
        {
            missingBulletLogged = true;
            Log.Error("{0} has no projectile under the pool \"{1}\": its shots fire nothing", SceneObject.Name, bulletName);
        }
    }
}
