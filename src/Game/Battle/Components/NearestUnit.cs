using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>The nearest candidate so far: only a strictly nearer one replaces it, so ties go to the first met.</summary>
internal struct NearestUnit()
{
    // Rounding slack for the axis test: a float distance never falls below its larger axis gap by this much.
    private const float RelativeSlack = 1f / (1 << 20);
    private const float AbsoluteSlack = 1e-18f;

    public Unit? Best { get; private set; }

    private float _distance = ConstantValues.MaxRangeDistance;
    private float _axisBound = Bound(ConstantValues.MaxRangeDistance);

    /// <summary>
    /// True when a candidate this far apart on either axis cannot be strictly nearer than the best: it may be
    /// skipped before its exact distance is taken, which keeps the same choice.
    /// </summary>
    public readonly bool Excludes(float dx, float dy) => MathF.Abs(dx) > _axisBound || MathF.Abs(dy) > _axisBound;

    public void Offer(Unit candidate, float distance)
    {
        if (distance < _distance)
        {
            _distance = distance;
            _axisBound = Bound(distance);
            Best = candidate;
        }
    }

    private static float Bound(float distance) => distance + distance * RelativeSlack + AbsoluteSlack;
}
