using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Components;

/// <summary>
/// The search over a capsule around the unit: every collider it touches counts once, measured to the
/// collider's closest point, so a large base is as near as its nearest edge. The switch search uses a
/// smaller capsule, planar distance, a 0.5 height tolerance (inclusive) and skips bases.
/// </summary>
public abstract class CapsuleTargetSearch : Behaviour, IGetTarget
{
    public CapsuleDirection2D direction2D = CapsuleDirection2D.Horizontal;
    public Vector3 fixedPosVector;
    public Vector2 sizeVector = new(50f, 10f);
    public float angel;
    public Vector2 sizePrioritizedVector = new(5f, 3f);
    private readonly List<(Unit Unit, Collider2D Collider)> _hits = [];
    private readonly CapsuleCollider2D _probe = new();

    public Unit? GetTarget(UnitInfo unitInfo)
    {
        var own = Transform.Position;
        var nearest = new NearestUnit();
        foreach (var (unit, collider) in Query(sizeVector))
        {
            if (!Qualifies(unit, unitInfo, own))
            {
                continue;
            }
            var closest = collider.ClosestPoint(new Vector2(own.X, own.Y));
            var distance = Vector3.Distance(own, new Vector3(closest, 0f));
            nearest.Offer(unit, distance);
        }
        return nearest.Best;
    }

    public virtual Unit? GetTargetToSwitch(UnitInfo unitInfo)
    {
        var own = Transform.Position;
        var nearest = new NearestUnit();
        foreach (var (unit, _) in Query(sizePrioritizedVector))
        {
            var position = unit.Transform.Position;
            if (!Qualifies(unit, unitInfo, own) || MathF.Abs(position.Y - own.Y) > ConstantValues.MeleeTargetSwitchDifferY
                || IsExcludedFromSwitch(unit.SceneObject.Tag))
            {
                continue;
            }
            var distance = Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(position.X, position.Y));
            nearest.Offer(unit, distance);
        }
        return nearest.Best;
    }

    public virtual void ChangeAI()
    {
    }

    protected abstract bool Accepts(float ownX, float candidateX);

    protected virtual bool IsExcludedFromSwitch(string tag) => tag == UnitTag.SurvivorBasement;

    private bool Qualifies(Unit unit, UnitInfo info, Vector3 own) =>
        unit.Exists() && !unit.CantBeTarget && Accepts(own.X, unit.Transform.Position.X)
        && info.battleTargetInfo.targets?.Contains(unit.SceneObject.Tag) == true;

    /// <summary>The colliders of registered units that the capsule touches, in registry order.</summary>
    private List<(Unit, Collider2D)> Query(Vector2 size)
    {
        _hits.Clear();
        if (!GameplayManager.TryGetInstance(out var director))
        {
            return _hits;
        }
        var own = Transform.Position;
        var probe = _probe;
        probe.Size = size;
        probe.Direction = direction2D;
        probe.SetPose(new Vector2(own.X + fixedPosVector.X, own.Y + fixedPosVector.Y), angel, Vector2.One);
        foreach (var units in director.UnitInGameDiction.Values)
        {
            foreach (var unit in units)
            {
                if (!unit.Exists())
                {
                    continue;
                }
                foreach (var collider in unit.GetComponentsInChildren<IUnitCollider>())
                {
                    if (collider.Enabled && probe.Overlaps(collider.Collider))
                    {
                        _hits.Add((unit, collider.Collider));
                    }
                }
            }
        }
        return _hits;
    }
}
