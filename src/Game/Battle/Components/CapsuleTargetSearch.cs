using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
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
    private readonly UnitCapsuleQuery _query = new();

    public Unit? GetTarget(UnitInfo unitInfo)
    {
        var own = Transform.Position;
        var nearest = new NearestUnit();
        BeginPass();
        foreach (var (unit, _, shape) in Query(sizeVector, unitInfo))
        {
            if (!Qualifies(unit, unitInfo, own))
            {
                continue;
            }
            var distance = ClosestDistance(shape, own);
            Qualified(distance, unitInfo);
            nearest.Offer(unit, distance);
        }
        EndPass();
        return nearest.Best;
    }

    public virtual Unit? GetTargetToSwitch(UnitInfo unitInfo)
    {
        var own = Transform.Position;
        var nearest = new NearestUnit();
        BeginPass();
        foreach (var (unit, _, shape) in Query(sizePrioritizedVector, unitInfo))
        {
            var position = unit.Transform.Position;
            if (!Qualifies(unit, unitInfo, own) || MathF.Abs(position.Y - own.Y) > ConstantValues.MeleeTargetSwitchDifferY
                || IsExcludedFromSwitch(unit.SceneObject.Tag))
            {
                continue;
            }
            Qualified(ClosestDistance(shape, own), unitInfo);
            var distance = Vector2.Distance(new Vector2(own.X, own.Y), new Vector2(position.X, position.Y));
            nearest.Offer(unit, distance);
        }
        EndPass();
        return nearest.Best;
    }

    public virtual void ChangeAI()
    {
    }

    protected abstract bool Accepts(float ownX, float candidateX);

    /// <summary>A search pass starts; kinds that count what they pass reset here.</summary>
    protected virtual void BeginPass()
    {
    }

    /// <summary>A qualifying collider of this pass, at its closest-point distance.</summary>
    protected virtual void Qualified(float closestDistance, UnitInfo unitInfo)
    {
    }

    protected virtual void EndPass()
    {
    }

    private static float ClosestDistance(Collider2D collider, Vector3 own) =>
        Vector3.Distance(own, new Vector3(collider.ClosestPoint(new Vector2(own.X, own.Y)), 0f));

    protected virtual bool IsExcludedFromSwitch(string tag) => tag == UnitTag.SurvivorBasement;

    private bool Qualifies(Unit unit, UnitInfo info, Vector3 own) =>
        unit.Exists() && !unit.CantBeTarget && Accepts(own.X, unit.Transform.Position.X)
        && info.battleTargetInfo.targets?.Contains(unit.SceneObject.Tag) == true;

    private List<(Unit Unit, IUnitCollider Collider, Collider2D Shape)> Query(Vector2 size, UnitInfo unitInfo)
    {
        var own = Transform.Position;
        return _query.Query(new Vector2(own.X + fixedPosVector.X, own.Y + fixedPosVector.Y), size, direction2D, angel, unitInfo.battleTargetInfo.targets);
    }
}
