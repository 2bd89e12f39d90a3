using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A collider stand-in: a unit-sized box that follows its object; tests deliver triggers themselves.</summary>
internal sealed class FakeCollider : Behaviour, IUnitCollider
{
    private readonly BoxCollider2D _box = new() { Size = new Vector2(1f, 2f), Offset = new Vector2(0f, 1f) };

    public Collider2D Collider
    {
        get
        {
            var p = Transform.Position;
            _box.SetPose(new Vector2(p.X, p.Y), 0f, Vector2.One);
            return _box;
        }
    }
}
