using System.Numerics;
using System.Runtime.InteropServices;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The registry search: the nearest targetable unit of the record's target tags on an accepted side,
/// by planar distance; a strictly nearer one replaces the best, so ties go to the first met.
/// </summary>
public abstract class RegistryTargetSearch : Behaviour, IGetTarget
{
    public Unit? GetTarget(UnitInfo unitInfo)
    {
        if (unitInfo.battleTargetInfo.targets is not { } tags || !SceneServices.TryGetCurrent<IUnitRegistry>(out var director))
        {
            return null;
        }
        var own = Transform.Position;
        var nearest = new NearestUnit();
        foreach (var tag in tags)
        {
            if (!director.UnitInGameDiction.TryGetValue(tag, out var units))
            {
                continue;
            }
            foreach (var unit in CollectionsMarshal.AsSpan(units))
            {
                // A unit is a behaviour: not destroyed is all that existing asks of it.
                if (unit is null || unit.IsDestroyed || unit.CantBeTarget)
                {
                    continue;
                }
                var position = unit.Transform.Position;
                if (nearest.Excludes(own.X - position.X, own.Y - position.Y) || !Accepts(own.X, position.X))
                {
                    continue;
                }
                var distance = Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(position.X, position.Y));
                nearest.Offer(unit, distance);
            }
        }
        return nearest.Best;
    }

    public Unit? GetTargetToSwitch(UnitInfo unitInfo) => GetTarget(unitInfo);

    public void ChangeAI()
    {
    }

    protected abstract bool Accepts(float ownX, float candidateX);
}
