/*
 * Fills an enemy's rig with named clips after HumanoidBuilder has made the body. AddTo first gives
 * every kind the same zombie set, timed by the recipe's WalkPeriod and Blows, then switches on the
 * kind to add the clips of the specials. Kind Zombie has no case, so walkers and risen survivors
 * end with the shared set.
 */
using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Motion;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>The animations each enemy kind plays: the zombie's cycle for all, the specials' own fights on top.</summary>
internal static class EnemyAnimations
{
    public static void AddTo(HumanoidBody body, EnemyRecipe recipe)
    {
        var rig = body.Rig;
        rig.Animate("idle", Cycles.Sway(body, 1.8f));
        rig.Animate("idle2", Undead.Slumped(body));
        rig.Animate("eat", Undead.Eat(body));
        rig.Animate("eat_stand", Undead.StandFromMeal(body));
        rig.Animate("walk", Cycles.Shamble(body, recipe.WalkPeriod));
        // The length argument grows with the number of blows: 0.5 + 0.3 gives 0.8 for the default
        // single "attack", and 0.5 + 0.6 gives 1.1 for the Brute's "attack" and "attack_2".
        rig.Animate("attack", Undead.Claw(body, 0.5f + 0.3f * recipe.Blows.Length, recipe.Blows));
        rig.Animate("revival", Undead.Rise(body));
        rig.Animate("dead_1", Afflictions.FallForward(body));
        rig.Animate("dead_2", Afflictions.Smashed(body));
        rig.Animate("stun _active", Afflictions.Stunned(body));
        rig.Animate("stun _recover", Afflictions.ShakeOff(body));
        rig.Animate("paralyze", Afflictions.Shocked(body));
        rig.Animate("knockback", Afflictions.KnockedBack(body, done: false));
        rig.Animate("knockdown_1", Afflictions.KnockedDown(body));
        rig.Animate("knockdown_2", Afflictions.Downed(body));
        rig.Animate("get_up", Afflictions.GetUp(body));
        switch (recipe.Kind)
        {
            case EnemyKind.Famish:
                rig.Animate("attack_1_1", Undead.Pounce(body));
                rig.Animate("attack_1_2", Undead.Feed(body));
                rig.Animate("attack_1_3", Undead.RiseFromFeeding(body));
                break;
            case EnemyKind.Witch:
                rig.Animate("run", Cycles.Run(body, 0.5f));
                break;
            case EnemyKind.Boomer:
                // The shared set has already given "attack" a clip, so this call has to stay after
                // it for the Boomer's own to be the later one; the Devourer's does the same.
                rig.Animate("attack", Undead.Spew(body));
                rig.Animate("dead", Undead.Burst(body));
                break;
            case EnemyKind.Devourer:
                rig.Animate("attack", Undead.SpitAndSlam(body));
                rig.Animate("dead", Afflictions.FallForward(body, 1.4f));
                break;
            case EnemyKind.Parasite:
                rig.Animate("attack_1", Undead.Coil(body));
                rig.Animate("attack_2", Undead.Latch(body));
                break;
        }
    }
}
