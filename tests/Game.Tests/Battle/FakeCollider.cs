/*
 * Gives battle tests a box hitbox with no physics body: the live instances register themselves in
 * a shared list that FakeTriggers walks to find overlaps.
 */
using LastBasement.TestSupport;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A collider stand-in: a box that follows its object; <see cref="FakeTriggers"/> or the test delivers triggers.</summary>
internal sealed class FakeCollider : Behaviour, IUnitCollider
{
    /// <summary>
    /// Disabled colliders stay listed until destroyed, so readers check Enabled themselves.
    /// </summary>
    public static List<FakeCollider> Live => ContextState.GetOrNew<FakeCollider, List<FakeCollider>>();

    private readonly BoxCollider2D _box = new() { Size = new Vector2(1f, 2f), Offset = new Vector2(0f, 1f) };

    public Vector2 Size
    {
        get => _box.Size;
        set => _box.Size = value;
    }

    protected override void Awake() => Live.Add(this);

    protected override void OnDestroy() => Live.Remove(this);

    public Collider2D Collider
    {
        get
        {
            // The pose is refreshed only on this read, ignoring the object's rotation and scale; a
            // kept reference goes stale once the object moves.
            var p = Transform.Position;
            _box.SetPose(new Vector2(p.X, p.Y), 0f, Vector2.One);
            return _box;
        }
    }
}
