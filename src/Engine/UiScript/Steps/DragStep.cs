/*
 * Plays a drag through the script's pointer, one action per frame, because each yield hands the
 * frame over before the next action. Both centres are read once, when both paths match in the same
 * frame, so later movement of either target is not followed.
 */
using System.Numerics;

namespace LastBasement.Engine.UiScript.Steps;

/// <summary>A press on the first path's match, a move past the drag threshold, on to the second match over about 0.3 s of frames, and a release there.</summary>
internal sealed class DragStep(UiPath from, UiPath to) : IUiScriptStep
{
    public const float MoveSeconds = 0.3f;

    public static DragStep Parse(string args)
    {
        var parts = args.Split('>');
        return parts.Length == 2
            ? new DragStep(UiPath.Parse(parts[0]), UiPath.Parse(parts[1]))
            : throw new UiScriptSyntaxException("needs two paths: drag FROM > TO");
    }

    public IEnumerable<string> Run(UiScriptContext context)
    {
        Vector2 a, b;
        while (true)
        {
            var start = context.Paths.Find(from);
            var end = context.Paths.Find(to);
            if (start is { } s && end is { } e)
            {
                (a, b) = (s.Center, e.Center);
                break;
            }
            yield return UiScriptContext.Missing(start is null ? from : to);
        }
        var pointer = context.Pointer;
        pointer.Press(a);
        yield return $"pressing {from}";

        // Normalizing a zero vector gives NaN, so coinciding centres use an arbitrary direction.
        var direction = b == a ? Vector2.UnitX : Vector2.Normalize(b - a);
        var past = a + direction * (context.Engine.Ui.Events.DragThreshold + 1f);
        pointer.MoveTo(past);
        yield return $"dragging {from}";

        // Unscaled time keeps the drag moving at time scale 0; halfway through MoveSeconds the
        // pointer is midway between past and b.
        var began = context.Clock.UnscaledTimeSinceStartAsDouble;
        double elapsed;
        while ((elapsed = context.Clock.UnscaledTimeSinceStartAsDouble - began) < MoveSeconds)
        {
            pointer.MoveTo(Vector2.Lerp(past, b, (float)(elapsed / MoveSeconds)));
            yield return $"dragging {from} to {to}";
        }
        // The loop can end short of the target, so the exact end point gets its own frame before
        // the release.
        pointer.MoveTo(b);
        yield return $"dragging {from} to {to}";
        pointer.Release(b);
        yield return $"releasing on {to}";
    }
}
