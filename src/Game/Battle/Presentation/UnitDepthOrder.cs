using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Draws the survivors and zombies nearer the viewer (lower on the street) over those behind them; every order
/// stays between the buildings behind and the projectiles and bars in front.
/// </summary>
public sealed class UnitDepthOrder : Behaviour
{
    /// <summary>Orders per world unit of height on the street.</summary>
    public const float Steps = 100f;

    public static UnitDepthOrder Build() => new SceneObject("depth").AddComponent<UnitDepthOrder>();

    public static int OrderAt(float y) => (int)MathF.Round(-y * Steps);

    /// <summary>A unit's order by its height; one climbing onto a victim stays just in front of it.</summary>
    public static int OrderOf(Unit unit)
    {
        var own = OrderAt(unit.Transform.Position.Y);
        return unit is IDrawnOverVictim { Victim: { } victim } && victim.Exists()
            ? Math.Max(own, OrderAt(victim.Transform.Position.Y) + 1)
            : own;
    }

    protected override void LateUpdate()
    {
        if (!GameplayManager.TryGetInstance(out var director))
        {
            return;
        }
        foreach (var units in director.UnitInGameDiction.Values)
        {
            foreach (var unit in units)
            {
                if (unit is FieldUnit && unit.Exists() && unit.AnimationComponent is { } look)
                {
                    look.LayerOrder = OrderOf(unit);
                }
            }
        }
    }
}
