using System.Numerics;
using LastBasement.Engine.Input;

namespace LastBasement.Engine.UI;

/// <summary>
/// Registered with the <see cref="PointerDispatcher"/> as a UI target, it claims every point over a UI raycast
/// target, so world targets under a panel or button never get the press. Views drawn over the canvases (a
/// full-screen ad, a store sheet) register above it and take the points they cover.
/// </summary>
public sealed class UiPointerShield(UiEventSystem events) : IPointerTarget
{
    public int PointerPriority => 0;

    public bool ContainsPoint(Vector2 point) => events.Raycast(point) is not null;
}
