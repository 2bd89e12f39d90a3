using LastBasement.Engine.Curves;

namespace LastBasement.Game.Battle.Components;

/// <summary>A drive along a curve: the curve maps elapsed share to travelled share over <see cref="duration"/> seconds.</summary>
public sealed class CurveMoveInfo
{
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float duration = 5f;
}
