/*
 * Keeps two modifier templates, one for melee and one for range damage, and applies copies of them
 * to the registered survivors on each trigger. OnGetInfoEffect supplies the strength and duration,
 * which Tune writes into the templates just before they are copied.
 */
using System.Numerics;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Services.Torva;
using DamageType = LastBasement.Game.Battle.Damage.DamageType;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>A timed melee and range damage buff on every survivor on the field; the point is not used.</summary>
public sealed class BuffAttackEffect : ILoadoutSideEffect
{
    public float buffAttackPercent;
    public float buffAttackTime;
    private readonly List<Unit> _snapshot = [];
    public readonly ModifierInfo buffAttackMelee = Buff("buff_attack_melee_effect", ModifierStat.MeleeDamage);
    public readonly ModifierInfo buffAttackRange = Buff("buff_attack_range_effect", ModifierStat.RangeDamage);

    /// <summary>
    /// Has to run before the first trigger: until then both fields are 0, and Tune would write a
    /// buff of no strength and no duration.
    /// </summary>
    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData)
    {
        buffAttackPercent = loadoutResultMasterData.param_1;
        buffAttackTime = loadoutResultMasterData.param_2;
    }

    public void ActiveEffect(Vector3 position)
    {
        if (!GameplayManager.Instance.UnitInGameDiction.TryGetValue(UnitTag.Survivor, out var survivors))
        {
            return;
        }
        Tune(buffAttackMelee);
        Tune(buffAttackRange);
        // Copies keep a later Tune from altering buffs already handed out. One pair is shared by
        // all survivors of the same trigger.
        var melee = new ModifierInfo(buffAttackMelee);
        var range = new ModifierInfo(buffAttackRange);
        // Snapshot into a reused buffer: a per-unit mechanic fires this once for every survivor.
        _snapshot.Clear();
        _snapshot.AddRange(survivors);
        // Looping over the copy means that a unit joining or leaving the registry meanwhile cannot
        // break the enumeration.
        foreach (var survivor in _snapshot)
        {
            if (survivor.StatModifierInfo is not { } receiver)
            {
                continue;
            }
            receiver.AddStatModifiersAndApply(melee, range, true, ModifierStat.MeleeDamage);
        }
        // Lets go of the units, so the buffer does not keep fallen survivors alive between
        // triggers.
        _snapshot.Clear();
    }

    private void Tune(ModifierInfo modifier)
    {
        modifier.value = buffAttackPercent;
        modifier.maxValue = buffAttackPercent;
        modifier.duration = buffAttackTime;
    }

    /// <summary>
    /// The two buffs differ only in id and stat. Tune replaces value, maxValue and duration before
    /// each use, so the figures given here for those never reach a survivor.
    /// </summary>
    private static ModifierInfo Buff(string id, ModifierStat stat) => new(id, ModifierTarget.Unit, ModifierType.StatModifier,
        DamageType.Default, DataType.Percent, OperatorType.Add, stat, stat, ModifierStatTarget.Receiver, 0.1f, 0.1f, 10f, 0f, 1f,
        true, 10, false);
}
