using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>The nearest candidate so far: only a strictly nearer one replaces it, so ties go to the first met.</summary>
internal struct NearestUnit()
{
    public Unit? Best { get; private set; }

    private float _distance = ConstantValues.MaxRangeDistance;

    public void Offer(Unit candidate, float distance)
    {
        if (distance < _distance)
        {
            _distance = distance;
            Best = candidate;
        }
    }
}
