using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Projectiles;

/// <summary>
/// The Devourer's poison bomb: no trigger of its own; where it lands it bursts once and leaves a poison
/// zone that lives 15 s and is registered with the battle, so a quit takes it back.
/// </summary>
public sealed class DevourerProjectile : Projectile
{
    public const string PoolNameValue = "DevourerProjectile";
    public const string BombPool = "PoisonBomb";
    public const string ZonePool = "PoisonZone";
    public const string ExplosionSound = "bomb_explosion";
    public const float BombLifetime = 2f;

    public Unit? attackerUnit;
    public ModifierInfo damageModifierInfo = Poison(ModifierTarget.UnitAndBasement, ModifierType.DealDamage, 1f);
    public ModifierInfo poisonModifierInfo = Poison(ModifierTarget.Unit, ModifierType.Poisoned, 0.2f);
    public float timeZoneExist = 15f;

    private static ModifierInfo Poison(ModifierTarget target, ModifierType type, float share) => new("bomb_poison", target, type,
        DamageType.Poisoning, DataType.Percent, OperatorType.Add, ModifierStat.PoisonDamage, ModifierStat.PoisonDamage,
        ModifierStatTarget.Sender, share, share, 15f, 0f, 1f, false, 0, false);

    public override void SetInfoDealer(Unit? attackerUnit, Unit? receiverUnit, bool isCrit)
    {
        if (receiverUnit is null)
        {
            return;
        }
        this.attackerUnit = attackerUnit;
        Fly(receiverUnit.Transform.Position);
    }

    protected override void OnArrived()
    {
        Release(damageModifierInfo, BombPool, isFlash: false, BombLifetime);
        if (Release(poisonModifierInfo, ZonePool, isFlash: true, timeZoneExist) is { } zone && SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            director.AddObject(ZonePool, zone);
        }
        ReturnToPool(PoolNameValue);
    }

    /// <summary>A prop from its pool at the bomb, striking with a fresh copy scaled to the Devourer's poison damage.</summary>
    private SceneObject? Release(ModifierInfo template, string poolName, bool isFlash, float lifetime)
    {
        var modifier = new ModifierInfo(template);
        modifier.value = modifier.maxValue = Utils.CalculatedStat(modifier, attackerUnit);
        if (PoolService.Spawn(poolName) is not { } prop)
        {
            return null;
        }
        if (!isFlash)
        {
            BattleAudio.Current?.PlayAudio(ExplosionSound);
        }
        prop.Transform.Position = Transform.Position;
        prop.SetActive(true);
        PooledEffects.StartAll(prop);
        prop.GetComponent<ExplosionWithEffectDamageDealer>()?.DealDamage([modifier], isFlash);
        (prop.GetComponent<AutoDisableComponent>() ?? prop.AddComponent<VFXAutoDisableComponent>()).AutoDisable(lifetime, poolName);
        return prop;
    }
}
