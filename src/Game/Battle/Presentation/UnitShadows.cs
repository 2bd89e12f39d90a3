/*
 * Queues one flat oval per living, active field unit on each submit, reading positions straight
 * from the battle's unit lists, so no unit needs a shadow object of its own. Without a
 * GameplayManager it draws nothing.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A soft dark oval on the street under the feet of every survivor and zombie on the field, so that they stand on it.</summary>
public sealed class UnitShadows : Renderer
{
    /// <summary>
    /// UnitDepthOrder gives a unit at height y the order -100y, so shadows stay beneath units
    /// standing below y = 3.
    /// </summary>
    public const int Order = -300;
    private static readonly Vector2 Size = new(1f, 0.24f);
    private static readonly Color Shade = Color.FromHex("#0B081270");

    public static UnitShadows Build()
    {
        var shadows = new SceneObject("shadows").AddComponent<UnitShadows>();
        shadows.SortingOrder = Order;
        return shadows;
    }

    protected override void Submit(RenderQueue queue)
    {
        if (!GameplayManager.TryGetInstance(out var director))
        {
            return;
        }
        foreach (var units in director.UnitInGameDiction.Values)
        {
            foreach (var unit in units)
            {
                if (unit is FieldUnit && unit.IsAlive && unit.SceneObject.ActiveInHierarchy)
                {
                    var feet = unit.Transform.Position;
                    // Raised by 0.02, the 0.24 high oval runs from 0.10 below the feet to 0.14
                    // above.
                    queue.Shape(ShapeDraw.Capsule(new Vector2(feet.X, feet.Y + 0.02f), Size, Shade), SortingLayer, SortingOrder);
                }
            }
        }
    }
}
