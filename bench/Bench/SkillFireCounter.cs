using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Bench;

/// <summary>
/// Counts skills starting on the live units, sampled once a frame: a skill seen active that was not active at the
/// last look has fired. Passive stat skills never turn active and are not counted.
/// </summary>
internal sealed class SkillFireCounter
{
    private static readonly string[] Tags = [UnitTag.Survivor, UnitTag.Zombie, UnitTag.Boss];
    private readonly Dictionary<Skill, bool> _active = [];

    public int Fires { get; private set; }

    public void Reset() => Fires = 0;

    public void Sample()
    {
        var director = GameplayManager.Instance;
        foreach (var tag in Tags)
        {
            foreach (var unit in director.LiveUnits(tag))
            {
                foreach (var skill in unit.GetComponent<SkillComponent>()?.unitSkills ?? [])
                {
                    if (skill.IsActivated && !_active.GetValueOrDefault(skill))
                    {
                        Fires++;
                    }
                    _active[skill] = skill.IsActivated;
                }
            }
        }
    }
}
