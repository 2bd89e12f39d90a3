using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Skills;

/// <summary>A passive skill whose only sign is a buff on its unit: the row whose entries the unit's cue counts.</summary>
public interface IPassiveStatCue
{
    /// <summary>The row one pip stands for; none while the skill has no such row.</summary>
    ModifierInfo? CueRow { get; }
}
