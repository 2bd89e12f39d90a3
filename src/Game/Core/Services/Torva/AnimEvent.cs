/*
 * Lists the event names that unit animations carry. Many strings equal animation names in
 * AnimCommand, such as "attack", yet they are a separate set: the critical event is "crit", while
 * the animation is "critical_attack".
 */
namespace LastBasement.Game.Core.Services.Torva;

/// <summary>Event names inside the unit animations.</summary>
public static class AnimEvent
{
    public const string Idle = "idle";
    public const string Attack = "attack";
    public const string Attack2 = "attack_2";
    public const string Critical = "crit";
    public const string Reload = "reload";
    public const string Skill = "skill";
    public const string Skill1 = "skill_1";
    public const string Skill2 = "skill_2";
    public const string Move = "move";
    public const string Walk = "walk";
    public const string Hit = "hit";
    public const string Done = "done";
    public const string Dead = "dead";
    public const string Die = "die";
}
