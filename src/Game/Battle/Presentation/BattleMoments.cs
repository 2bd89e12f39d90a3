using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>Moments of a battle worth a picture, as conditions a script can wait for.</summary>
public static class BattleMoments
{
    public const string Aiming = "aiming";
    public const string EnemySkill = "enemy-skill";
    public const string EnemySkillAndLoadout = "enemy-skill+loadout";

    public static readonly IReadOnlyList<string> Names = [Aiming, EnemySkill, EnemySkillAndLoadout];

    public static bool Holds(string moment) => moment switch
    {
        Aiming => IsAiming(),
        EnemySkill => EnemyInSkill(),
        EnemySkillAndLoadout => EnemyInSkill() && LoadoutOnScreen(),
        _ => false,
    };

    /// <summary>The air strike's marker shows, or its bomb is in the air.</summary>
    public static bool IsAiming() =>
        Indicator() is { } indicator && (indicator.BombsInFlight > 0 || indicator.indicatorSprite?.ActiveInHierarchy == true);

    /// <summary>The share of the view, from its left, that the loadout cards leave open over the street.</summary>
    public const float OpenShare = 0.6f;

    private static bool EnemyInSkill() =>
        GameplayManager.TryGetInstance(out var director)
        && director.LiveUnits(UnitTag.Zombie).Any(u => u.CurrentState == UnitState.SKILL && InOpenView(director, u));

    /// <summary>In view and clear of the loadout cards over the right of the street, so the skill shows in the picture.</summary>
    private static bool InOpenView(GameplayManager director, Unit unit) =>
        InView(director, unit)
        && unit.Transform.Position.X < director.LeftBorderCam + OpenShare * (director.RightBorderCam - director.LeftBorderCam);

    private static bool LoadoutOnScreen() =>
        IsAiming() || GameplayManager.TryGetInstance(out var director) && director.LiveUnits(UnitTag.Loadout).Any(u => InView(director, u));

    private static bool InView(GameplayManager director, Unit unit)
    {
        director.GetBorderCamera();
        return director.CheckIfInCamView(unit.Transform.Position);
    }

    private static IndicatorDragComponent? Indicator() =>
        LoadoutManager.TryGetInstance(out var manager) && manager.At(BattleLoadoutSlots.PressAndReleaseId) is ZombardLoadout z ? z.indicator : null;
}
