/*
 * Maps clip names to the recipes that render them. Building the list renders nothing: an entry
 * holds its recipe as a delegate, and samples exist only once a caller invokes Render with a
 * Noise. The flag beside the name says whether the clip loops, and it has to agree with how the
 * recipe builds its buffer. The recipes in LoopRecipes fold their overhang back to the start, and
 * Mastering.Finish has a separate path for loops that leaves their edges unfaded.
 */
using LastBasement.Tools.AudioGen.Effects;
using LastBasement.Tools.AudioGen.Music;

namespace LastBasement.Tools.AudioGen;

/// <summary>Every clip the game ships, by clip name.</summary>
public static class ClipCatalog
{
    /// <summary>
    /// Keep names unique, because the name is also the clip's file name and a second entry would
    /// claim the same file. A false flag on a loop would lead to faded edges and an audible dip at
    /// the seam. For example, survivor_move_loop carries true, and its Render returns 17640
    /// samples, 0.8 s at 22050 Hz, whose end runs into its start.
    /// </summary>
    public static readonly IReadOnlyList<ClipRecipe> All =
    [
        // Played by name from the battle.
        new("spawn_unit", false, CueRecipes.SpawnUnit),
        new("bomb_explosion", false, ImpactRecipes.BombExplosion),
        new("scott_impact", false, ImpactRecipes.ScottImpact),

        // Music.
        new("lobby_bgm", true, LobbyTrack.Render),
        new("in_game_bgm", true, BattleTrack.Render),

        // Survivors: attacks, criticals, reloads, skills, death, walking.
        new("pistol_shot", false, WeaponRecipes.PistolShot),
        new("revolver_shot", false, WeaponRecipes.RevolverShot),
        new("shotgun_blast", false, WeaponRecipes.ShotgunBlast),
        new("critical_shot", false, WeaponRecipes.CriticalShot),
        new("gun_reload", false, WeaponRecipes.GunReload),
        new("shotgun_pump", false, WeaponRecipes.ShotgunPump),
        new("melee_swing", false, WeaponRecipes.MeleeSwing),
        new("critical_swing", false, WeaponRecipes.CriticalSwing),
        new("skill_throw", false, WeaponRecipes.SkillThrow),
        new("skill_activate", false, CueRecipes.SkillActivate),
        new("heal_chime", false, CueRecipes.HealChime),
        new("ground_slam", false, ImpactRecipes.GroundSlam),
        new("survivor_death", false, CreatureRecipes.SurvivorDeath),
        new("survivor_move_loop", true, LoopRecipes.SurvivorMoveLoop),

        // Zombies and special enemies.
        new("zombie_groan", false, CreatureRecipes.ZombieGroan),
        new("zombie_attack", false, CreatureRecipes.ZombieAttack),
        new("zombie_death", false, CreatureRecipes.ZombieDeath),
        new("zombie_splat", false, CreatureRecipes.ZombieSplat),
        new("zombie_rise", false, CreatureRecipes.ZombieRise),
        new("witch_scream", false, CreatureRecipes.WitchScream),
        new("zombie_move_loop", true, LoopRecipes.ZombieMoveLoop),
        new("zombie_eat_loop", true, LoopRecipes.ZombieEatLoop),

        // Impacts by weapon kind, and the bases.
        new("impact_default", false, ImpactRecipes.ImpactDefault),
        new("impact_slashing", false, ImpactRecipes.ImpactSlashing),
        new("impact_bludgeoning", false, ImpactRecipes.ImpactBludgeoning),
        new("impact_piercing", false, ImpactRecipes.ImpactPiercing),
        new("basement_hit", false, ImpactRecipes.BasementHit),
        new("basement_collapse", false, ImpactRecipes.BasementCollapse),
        new("basement_drive_loop", true, LoopRecipes.BasementDriveLoop),

        // Interface and results.
        new("ui_click", false, CueRecipes.UiClick),
        new("win_sting", false, CueRecipes.WinSting),
        new("lose_sting", false, CueRecipes.LoseSting),
    ];
}
