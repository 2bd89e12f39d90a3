using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The nearest candidate so far for a search that does not meet candidates in tag then list order: a nearer one
/// replaces it, and so does an equally near one ranked earlier, so ties still go to the first in that order.
/// </summary>
internal struct RankedNearest()
{
    // Rounding slack: a float distance never falls below its larger axis gap by this much.
    private const float RelativeSlack = 1f / (1 << 20);
    private const float AbsoluteSlack = 1e-18f;

    private float _distance = ConstantValues.MaxRangeDistance;
    private int _rank;
    private int _order;

    public Unit? Best { get; private set; }

    /// <summary>A candidate whose gap on one axis is beyond this is strictly farther than the best, so it can never win.</summary>
    public float Reach { get; private set; } = Bound(ConstantValues.MaxRangeDistance);

    public void Offer(Unit candidate, float distance, int rank, int order)
    {
        var nearer = distance < _distance
            || (distance == _distance && Best is not null && (rank < _rank || (rank == _rank && order < _order)));
        if (!nearer)
        {
            return;
        }
        _distance = distance;
        _rank = rank;
        _order = order;
        Reach = Bound(distance);
        Best = candidate;
    }

    private static float Bound(float distance) => distance + distance * RelativeSlack + AbsoluteSlack;
}
