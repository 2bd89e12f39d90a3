/*
 * Fills a survivor's rig with named clips chosen by its kind. RigCatalog calls AddTo for the
 * battle rig and AddLobby alone for the separate lobby rig. AddTo lays down the shared afflictions
 * and the lobby breath, then branches three ways: gun kinds, March, and melee kinds. The weapon
 * comes from the body's look, not from the kind, so a recipe must pair the two sensibly.
 */
using LastBasement.Tools.RigGen.Bodies;
using LastBasement.Tools.RigGen.Format;
using LastBasement.Tools.RigGen.Motion;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>
/// The animations each survivor kind plays. One-shots that a handler waits on end in "done"; the status loops carry no
/// events; "knockback" carries none either, since the gun kinds keep their earlier handlers while knocked back.
/// </summary>
internal static class SurvivorAnimations
{
    public static void AddTo(HumanoidBody body, SurvivorKind kind)
    {
        var rig = body.Rig;
        AddShared(body);
        // The formation slots show the battle rig standing at ease, as the lobby figures do.
        AddLobby(body);
        switch (kind)
        {
            case SurvivorKind.Range or SurvivorKind.Revolver or SurvivorKind.ShotGun:
                // A two-handed grip keeps the arms nearly still while walking, with a swing of 4
                // against 10 for a one-handed gun.
                var two = Grip.For(body.Look.Weapon, false).TwoHanded;
                rig.Animate("idle", Cycles.Breathe(body, 1.6f));
                rig.Animate("walk", Cycles.Walk(body, 0.8f, armSwing: two ? 4f : 10f));
                rig.Animate("attack_1", Gunplay.Raise(body));
                // Shot timing and strength vary by kind: the shotgun passes 0.45 and 22, the
                // revolver 0.3 and 14, the Range kind 0.3 and 9.
                rig.Animate("attack_2", Gunplay.Shoot(body, kind == SurvivorKind.ShotGun ? 0.45f : 0.3f, kind == SurvivorKind.ShotGun ? 22f : kind == SurvivorKind.Range ? 9f : 14f));
                rig.Animate("attack_3", Gunplay.Lower(body));
                rig.Animate("reload", Gunplay.Reload(body, kind == SurvivorKind.ShotGun ? 1.2f : 1f));
                if (kind != SurvivorKind.Range)
                {
                    rig.Animate("idle2", Gunplay.Aiming(body));
                }
                break;
            case SurvivorKind.March:
                AddMarch(body);
                break;
            // Takes Melee, HughSanders and Scott, and also any kind added later without a case of
            // its own. Plain Melee gets no "skill" clip.
            default:
                rig.Animate("idle", Cycles.Breathe(body, 1.6f));
                rig.Animate("walk", Cycles.Walk(body, 0.8f));
                rig.Animate("attack", Melee.Strike(body, body.Look.Weapon, "attack"));
                rig.Animate("critical_attack", Melee.Crit(body, body.Look.Weapon, "crit"));
                if (kind == SurvivorKind.HughSanders)
                {
                    rig.Animate("skill", Melee.Slam(body, body.Look.Weapon));
                }
                else if (kind == SurvivorKind.Scott)
                {
                    rig.Animate("skill", Melee.ThrowTwice(body));
                }
                break;
        }
    }

    /// <summary>The lobby figure: a slow, easy breath.</summary>
    public static void AddLobby(HumanoidBody body) =>
        body.Rig.Animate("idle_lobby", Cycles.Breathe(body, 2.6f, new Pose().Turn(Part.Head, 4f).Hip(0.01f, 0f), 1.4f));

    /// <summary>
    /// The stun, paralyze, knockback, knockdown and get-up clips use the same names and Afflictions
    /// calls as EnemyAnimations, so a change to one of those motions shows on both sides. The space
    /// in "stun _active" and "stun _recover" is part of the name.
    /// </summary>
    private static void AddShared(HumanoidBody body)
    {
        var rig = body.Rig;
        rig.Animate("stun _active", Afflictions.Stunned(body));
        rig.Animate("stun _recover", Afflictions.ShakeOff(body));
        rig.Animate("paralyze", Afflictions.Shocked(body));
        rig.Animate("knockback", Afflictions.KnockedBack(body, done: false));
        rig.Animate("knockdown_1", Afflictions.KnockedDown(body));
        rig.Animate("knockdown_2", Afflictions.Downed(body));
        rig.Animate("get_up", Afflictions.GetUp(body));
        rig.Animate("parasite_attack", Afflictions.Possessed(body));
        rig.Animate("dead", Afflictions.FallBack(body));
        rig.Animate("dead_2", Afflictions.Turning(body));
        // Same motion as "dead_2", stored under a second name.
        rig.Animate("dead_2_knockdown", Afflictions.Turning(body));
    }

    /// <summary>The rider: in on the bike, guns first, then the blade; the on-foot clips key which weapon is in hand.</summary>
    private static void AddMarch(HumanoidBody body)
    {
        var rig = body.Rig;
        // Both weapons are needed here, so a March look must set SecondWeapon as well as Weapon;
        // the recipe gives Smg and Machete. Each on-foot clip is wrapped in Riding.Wield with the
        // weapon it belongs to, except "gun_attack_to_idle", where SwitchWeapon handles the change
        // itself.
        var gun = body.FirstWeapon.Body;
        var blade = body.SecondWeapon.Body;
        // Shared by "idle" and "walk", so the blade is held alike in both and the arm does not
        // jump between them.
        var bladeHold = new Pose().At(Part.Weapon, Grip.For(body.Look.SecondWeapon, false).Weapon).At(Part.ArmFront, 12f).At(Part.ForearmFront, 38f);
        rig.Animate("xe_run", Riding.Ride(body));
        rig.Animate("xe_start", Riding.Dismount(body));
        rig.Animate("gun_idle", Riding.Wield(Gunplay.Aiming(body), gun));
        rig.Animate("gun_walk", Riding.Wield(Cycles.Walk(body, 0.8f, armSwing: 5f, over: Gunplay.Aim(body).At(Part.ArmFront, 60f).At(Part.ForearmFront, 30f)), gun));
        rig.Animate("gun_attack", Riding.Wield(Gunplay.Shoot(body, 0.22f, 7f), gun));
        rig.Animate("gun_attack_to_idle", Riding.SwitchWeapon(body));
        rig.Animate("idle", Riding.Wield(Cycles.Breathe(body, 1.6f, bladeHold), blade));
        rig.Animate("walk", Riding.Wield(Cycles.Walk(body, 0.8f, over: bladeHold), blade));
        // Takes Look.SecondWeapon where the melee kinds take Look.Weapon, because March's first
        // weapon is the gun.
        rig.Animate("attack", Riding.Wield(Melee.Strike(body, body.Look.SecondWeapon, "attack"), blade));
        rig.Animate("critical_attack", Riding.Wield(Melee.Crit(body, body.Look.SecondWeapon, "crit"), blade));
    }
}
