using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The registry search: the nearest targetable unit of the record's target tags on an accepted side,
/// by planar distance; ties go to the first met in tag then registry order. Each list is walked outwards
/// from the unit's own x in its sorted view, and a side stops once its x gap alone puts every further unit
/// farther than the best so far.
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
        if (float.IsNaN(own.X) || float.IsNaN(own.Y))
        {
            // Every distance is NaN then, and none is ever nearer.
            return null;
        }
        var views = GameContext.Current.Singletons.GetOrNew<RegistryByX>();
        var changes = EngineLoop.Require().TransformChanges;
        var nearest = new RankedNearest();
        for (var t = 0; t < tags.Count; t++)
        {
            if (director.UnitInGameDiction.TryGetValue(tags[t], out var units))
            {
                Walk(views.Of(units).Of(units, changes), new Vector2(own.X, own.Y), t, ref nearest);
            }
        }
        return nearest.Best;
    }

    public Unit? GetTargetToSwitch(UnitInfo unitInfo) => GetTarget(unitInfo);

    public void ChangeAI()
    {
    }

    protected abstract bool Accepts(float ownX, float candidateX);

    /// <summary>False when no unit to the left of the own x is ever accepted, so that side is not walked.</summary>
    protected virtual bool LooksLeft => true;

    /// <summary>False when no unit to the right of the own x is ever accepted, so that side is not walked.</summary>
    protected virtual bool LooksRight => true;

    private void Walk(ReadOnlySpan<UnitsByX.Entry> entries, Vector2 own, int tagRank, ref RankedNearest nearest)
    {
        var right = FirstAtOrRightOf(entries, own.X);
        var left = right - 1;
        while (true)
        {
            var leftGap = left >= 0 && (LooksLeft || entries[left].X >= own.X) ? own.X - entries[left].X : float.PositiveInfinity;
            var rightGap = right < entries.Length && (LooksRight || entries[right].X <= own.X) ? entries[right].X - own.X : float.PositiveInfinity;
            var takeLeft = leftGap <= rightGap;
            if ((takeLeft ? leftGap : rightGap) > nearest.Reach)
            {
                return;
            }
            ref readonly var entry = ref entries[takeLeft ? left-- : right++];
            var unit = entry.Unit;
            if (unit.IsDestroyed || unit.CantBeTarget || !Accepts(own.X, entry.X))
            {
                continue;
            }
            nearest.Offer(unit, Vector2.Distance(own, new Vector2(entry.X, entry.Y)), tagRank, entry.Order);
        }
    }

    private static int FirstAtOrRightOf(ReadOnlySpan<UnitsByX.Entry> entries, float x)
    {
        var low = 0;
        var high = entries.Length;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (entries[middle].X < x)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }
        return low;
    }
}
