using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>What the special enemies' skills share: their rows valued for the caster, the check of their row count, the hold they put on a victim.</summary>
public static class EnemySkillRows
{
    /// <summary>The knockdown and brainwash the leapers put on their victims: no id, no timer, held until removed.</summary>
    public static readonly EffectBattleInfo ControlEffect = new(string.Empty, 0f, 0f, 0f, 100f, false, false);

    /// <summary>A fresh copy of the row, valued by the stat it names of the caster's record.</summary>
    public static ModifierInfo Valued(ModifierInfo row, UnitInfo caster)
    {
        var copy = new ModifierInfo(row);
        copy.value = copy.maxValue = Utils.CalculatedStat(copy, caster);
        return copy;
    }

    /// <summary>Whether the skill has the rows it reads; when short, one error names the unit and the skill.</summary>
    public static bool HasRows(Skill skill, int needed)
    {
        var count = skill.SkillUnitModifiers.Count;
        if (count >= needed)
        {
            return true;
        }
        Log.Error("{0} of {1} has {2} skill rows, needs {3}", skill.GetType().Name, skill.SceneObject.Name, count, needed);
        return false;
    }

    /// <summary>A leaper fires only at a survivor it may still take: never at a corpse, a held unit or a base.</summary>
    public static bool IsVictim(Unit? target) => target is { IsAlive: true, CantBeTarget: false } && target.SceneObject.Tag == UnitTag.Survivor;
}
