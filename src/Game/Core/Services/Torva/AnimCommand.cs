/*
 * Gives code one place for the animation names stored in the unit skeletons. The values have to
 * match the content character for character, including its uneven spelling, so correct a string
 * only together with the skeletons. Constant names may be changed freely, as the lookup text is
 * the value.
 */
namespace LastBasement.Game.Core.Services.Torva;

/// <summary>Animation names inside the unit skeletons.</summary>
public static class AnimCommand
{
    public const string Idle = "idle";
    /// <summary>
    /// No underscore here, unlike "walk_2", so a name can't be built by adding a suffix to the base
    /// one.
    /// </summary>
    public const string Idle_2 = "idle2";
    public const string Attack = "attack";
    public const string CriticalAttack = "critical_attack";
    public const string Attack_1 = "attack_1";
    public const string Attack_2 = "attack_2";
    public const string Attack_3 = "attack_3";
    public const string Attack_1_1 = "attack_1_1";
    public const string Attack_1_2 = "attack_1_2";
    public const string Attack_1_3 = "attack_1_3";
    public const string Reload = "reload";
    public const string Skill = "skill";
    public const string Move = "move";
    public const string Walk = "walk";
    public const string Walk_2 = "walk_2";
    public const string Run = "run";
    public const string Hit = "hit";
    public const string Hit_1 = "hit_1";
    public const string Hit_2 = "hit_2";
    public const string Dead = "dead";
    public const string Dead_1 = "dead_1";
    public const string Dead_2 = "dead_2";
    public const string Dead_2_Knockdown = "dead_2_knockdown";
    /// <summary>
    /// Separate from "dead": the two are different animation names and can't stand in for each
    /// other.
    /// </summary>
    public const string Die = "die";

    // The content names these two with a blank before the underscore.
    public const string ActiveStun = "stun _active";
    public const string RecoverStun = "stun _recover";
    public const string Paralyze = "paralyze";
    public const string ParasiteAttack = "parasite_attack";
    public const string Knockback = "knockback";
    /// <summary>
    /// The knockdown pair is numbered in the content: "knockdown_1" here, then "knockdown_2" for
    /// the loop.
    /// </summary>
    public const string Knockdown = "knockdown_1";
    public const string KnockdownLoop = "knockdown_2";
    public const string Getup = "get_up";
    public const string Revival = "revival";
    public const string Eat = "eat";
    public const string EatStand = "eat_stand";
    public const string Open = "open";
    public const string MarchSkillRun = "xe_run";
    public const string MarchSkillEnd = "xe_start";
    public const string GunWalk = "gun_walk";
    public const string GunIdle = "gun_idle";
    public const string GunAttack = "gun_attack";
    /// <summary>
    /// The value names a transition from gun attack to idle, so search the content for that text,
    /// not for the constant's name.
    /// </summary>
    public const string SwitchWeapon = "gun_attack_to_idle";
}
