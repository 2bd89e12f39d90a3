/*
 * Holds one damage modifier, sized by the result row, and passes it to BombBlast on each trigger.
 * No kill action is given, so kills by this blast set off nothing further here.
 */
using System.Numerics;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Core.Data.Tables.Rows;
using DamageType = LastBasement.Game.Battle.Damage.DamageType;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>A bomb blast at the point; it also hurts the player's own survivors standing in it.</summary>
public sealed class CreateExplosionEffect : ILoadoutSideEffect
{
    public readonly ModifierInfo damageModifierInfo = new("bomb_damage", ModifierTarget.UnitAndEnemy, ModifierType.DealDamage,
        DamageType.Explosioning, DataType.Raw, OperatorType.Add, ModifierStat.CurrentHealth, ModifierStat.CurrentHealth,
        ModifierStatTarget.Receiver, 20f, 20f, 0f, 0f, 1f, false, 0, false);

    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData)
    {
        // Both fields take the same number, so a param_1 of 35 gives 35 for value and for
        // maxValue, replacing the initial 20.
        damageModifierInfo.value = loadoutResultMasterData.param_1;
        damageModifierInfo.maxValue = loadoutResultMasterData.param_1;
    }

    public void ActiveEffect(Vector3 position) => BombBlast.Detonate(position, damageModifierInfo, null);
}
