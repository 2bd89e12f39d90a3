/*
 * Decides whether a target is in reach by walking the units that the scene's registry lists under
 * each wanted tag. OnSetUpCondition stores the range, tags and side; each OnUpdateCondition then
 * searches afresh and overwrites IsSuitable, so the condition can turn unmet again.
 */
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Met when a unit of its tags stands strictly on its side within its range (x and y), at each update.</summary>
public sealed class RangeCondition : SkillCondition
{
    public RangeConditionInfo? rangeConditionInfo;

    public override void OnSetUpCondition(object? condition)
    {
        base.OnSetUpCondition(condition);
        rangeConditionInfo = condition as RangeConditionInfo;
    }

    public override void OnUpdateCondition(object? condition)
    {
        // A bool report is taken as the answer itself and skips the search.
        if (condition is bool flag)
        {
            IsSuitable = flag;
            return;
        }
        // With no info, or a side other than Left and Right, IsSuitable keeps its last value.
        switch (rangeConditionInfo?.sideDirection)
        {
            case SearchSideDirection.Right:
                IsSuitable = HasTargetWithDistanceRight();
                break;
            case SearchSideDirection.Left:
                IsSuitable = HasTargetWithDistanceOnLeft();
                break;
        }
    }

    public bool HasTargetWithDistanceOnLeft() => HasTarget(-1f);

    public bool HasTargetWithDistanceRight() => HasTarget(1f);

    private bool HasTarget(float side)
    {
        if (rangeConditionInfo is not { } info || !SceneServices.TryGetCurrent<IUnitRegistry>(out var registry))
        {
            return false;
        }
        var own = Transform.Position;
        // By index: the tags behind the interface are walked without a boxed enumerator, several units a frame.
        for (var t = 0; t < info.targets.Count; t++)
        {
            if (!registry.UnitInGameDiction.TryGetValue(info.targets[t], out var units))
            {
                continue;
            }
            foreach (var unit in units)
            {
                if (!unit.Exists() || unit.CantBeTarget)
                {
                    continue;
                }
                var at = unit.Transform.Position;
                var dx = at.X - own.X;
                // The side is the sign of dx. Searching left (-1) from x = 5, a unit at 4 gives 1
                // and passes, one at 6 gives -1 and is skipped, and one at the same x gives 0 and
                // is skipped.
                if (dx * side <= 0f)
                {
                    continue;
                }
                var dy = at.Y - own.Y;
                // Straight-line distance with the edge included: dx 1.5 and dy 2 make 2.5, which a
                // range of 2.5 still meets.
                if (MathF.Sqrt(dx * dx + dy * dy) <= info.range)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
