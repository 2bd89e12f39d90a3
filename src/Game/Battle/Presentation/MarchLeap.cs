using System.Numerics;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>March's template numbers: a short high leap off the bike, the bomb a step ahead, the splash over his gun's reach.</summary>
public static class MarchLeap
{
    public const float Duration = 0.6f;
    public const float Height = 1.2f;
    public static readonly Vector3 BombAnchor = new(1f, 0f, 0f);
    public static readonly Vector2 SplashSize = new(3.6f, 1.6f);
}
