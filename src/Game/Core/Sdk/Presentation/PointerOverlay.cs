using System.Numerics;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>An overlay that takes the UI pointer while it is enabled; it blocks what lies under it while <see cref="IsBlocking"/>.</summary>
public abstract class PointerOverlay : Renderer, IPointerTarget
{
    public abstract int PointerPriority { get; }

    /// <summary>The overlay is on screen and takes every point.</summary>
    protected abstract bool IsBlocking { get; }

    public bool ContainsPoint(Vector2 point) => IsActiveAndEnabled && IsBlocking;

    public abstract void OnPointerClick(in PointerEvent e);

    protected override void OnEnable()
    {
        base.OnEnable();
        Services.Pointer.Register(this, PointerSpace.Ui);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Services.Pointer.Unregister(this);
    }
}
