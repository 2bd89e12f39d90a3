/*
 * Builds the air strike's marker out of plain shapes under the indicator and keeps its colour in
 * step. Build creates the parts once, hands the marker object to the indicator, which shows and
 * hides it, and returns the view. LateUpdate then compares the indicator's MarkerColor with the
 * last one painted and recolours the parts flagged as tinted.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The air strike's marker: a crosshair ring with the blast's reach dashed around it on the street, tinted
/// green or red as the indicator judges the drop.
/// </summary>
public sealed class AimMarkerView : Behaviour
{
    private const int Dashes = 18;
    private const float Ring = 0.34f;
    private readonly List<(ShapeRenderer Look, bool Tinted)> _parts = [];
    private IndicatorDragComponent? _indicator;
    private Color _shown;

    public static AimMarkerView Build(IndicatorDragComponent indicator)
    {
        var marker = new SceneObject("marker", indicator.Transform);
        var view = marker.AddComponent<AimMarkerView>();
        view._indicator = indicator;
        // Half the blast's size, as Ellipse takes radii; only the width follows the blast, the
        // height is fixed at 0.45.
        var reach = LoadoutTemplates.BlastSize * 0.5f;
        for (var i = 0; i < Dashes; i++)
        {
            // Each dash covers half its step: with 18 dashes the step is 20 degrees, so dash 1
            // runs from 20 to 30 and leaves a gap up to 40.
            var a = MathF.Tau * i / Dashes;
            var b = MathF.Tau * (i + 0.5f) / Dashes;
            view.Part(ShapeDraw.Line(Ellipse(a, reach.X, 0.45f), Ellipse(b, reach.X, 0.45f), 0.06f, Color.White), true);
        }
        // Not tinted, so this slightly wider ring stays ink-coloured around the tinted one.
        view.Part(ShapeDraw.Circle(Vector2.Zero, Ring + 0.05f, Color.Transparent).WithOutline(ArtPalette.Ink, 0.05f), false);
        view.Part(ShapeDraw.Circle(Vector2.Zero, Ring, Color.Transparent).WithOutline(Color.White, 0.07f), true);
        view.Part(ShapeDraw.Line(new Vector2(-0.5f, 0f), new Vector2(-0.14f, 0f), 0.06f, Color.White), true);
        view.Part(ShapeDraw.Line(new Vector2(0.14f, 0f), new Vector2(0.5f, 0f), 0.06f, Color.White), true);
        view.Part(ShapeDraw.Line(new Vector2(0f, -0.5f), new Vector2(0f, -0.14f), 0.06f, Color.White), true);
        view.Part(ShapeDraw.Line(new Vector2(0f, 0.14f), new Vector2(0f, 0.5f), 0.06f, Color.White), true);
        view.Part(ShapeDraw.Circle(Vector2.Zero, 0.05f, Color.White), true);
        indicator.indicatorSprite = marker;
        marker.SetActive(false);
        return view;
    }

    protected override void LateUpdate()
    {
        // Both colours start at their default, so the parts keep their build colours until the
        // first aim changes MarkerColor.
        if (_indicator is null || _indicator.MarkerColor == _shown)
        {
            return;
        }
        _shown = _indicator.MarkerColor;
        foreach (var (look, tinted) in _parts)
        {
            if (tinted)
            {
                // Outlined parts carry the colour in the outline; painting their fill would turn
                // the transparent ring into a solid disc.
                look.Shape = look.Shape.Outline.IsVisible ? look.Shape with { Outline = _shown } : look.Shape with { Fill = _shown };
            }
        }
    }

    private static Vector2 Ellipse(float angle, float rx, float ry) => new(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);

    private void Part(ShapeDraw shape, bool tinted)
    {
        var look = new SceneObject("part", SceneObject.Transform).AddComponent<ShapeRenderer>();
        look.Shape = shape;
        look.SortingOrder = LoadoutTemplates.FlightOrder + 5;
        _parts.Add((look, tinted));
    }
}
