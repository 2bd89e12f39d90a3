using System.Numerics;

namespace LastBasement.Engine.Input;

/// <summary>
/// Something the pointer can hit: a UI element (tested with reference-screen points) or a world collider
/// (tested with world points). Among the targets under the pointer the highest <see cref="PointerPriority"/>
/// wins, ties going to the one registered last. The callbacks are optional.
/// </summary>
public interface IPointerTarget
{
    int PointerPriority => 0;

    /// <summary>False also while the target is hidden or disabled.</summary>
    bool ContainsPoint(Vector2 point);

    void OnPointerEnter(in PointerEvent e)
    {
    }

    void OnPointerExit(in PointerEvent e)
    {
    }

    void OnPointerDown(in PointerEvent e)
    {
    }

    /// <summary>Sent to the target the press began on, wherever the release happens.</summary>
    void OnPointerUp(in PointerEvent e)
    {
    }

    /// <summary>A release on the same target the press began on.</summary>
    void OnPointerClick(in PointerEvent e)
    {
    }
}
