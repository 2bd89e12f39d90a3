using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Skills;

/// <summary>The leading self stat rows of a skill: the passive buffs that grow with what the unit meets.</summary>
public static class SelfStatRows
{
    /// <summary>The first row when it is a self stat row.</summary>
    public static ModifierInfo? Leading(IReadOnlyList<ModifierInfo> rows) => rows.Count > 0 && IsSelfStat(rows[0]) ? rows[0] : null;

    public static bool IsSelfStat(ModifierInfo row) => row.modifierType == ModifierType.StatModifier && row.modifierTarget == ModifierTarget.Self;

    /// <summary>Applies each leading self stat row; a pass that meets another row ends there without recomputing.</summary>
    public static void Apply(IReadOnlyList<ModifierInfo> rows, StatModifierReceiver receiver, Action<ModifierInfo> apply)
    {
        // By index: the list behind the interface is walked without a boxed enumerator.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!IsSelfStat(row))
            {
                return;
            }
            apply(row);
        }
        receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
    }
}
