using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Game.Core.Sdk.Presentation;

/// <summary>
/// An overlay that takes the UI pointer while it is enabled; while <see cref="IsBlocking"/> it takes every point and
/// the canvases under it get no input, so a tap on the overlay never also presses a button beneath it.
/// </summary>
public abstract class PointerOverlay : Renderer, IPointerTarget
{
    private IDisposable? _uiBlocker;
    private int _blockedFrame = -1;

    public abstract int PointerPriority { get; }

    /// <summary>The overlay is on screen and takes every point.</summary>
    protected abstract bool IsBlocking { get; }

    public bool ContainsPoint(Vector2 point)
    {
        if (!IsActiveAndEnabled || !IsBlocking)
        {
            return false;
        }
        _blockedFrame = Time.FrameCount;
        return true;
    }

    public abstract void OnPointerClick(in PointerEvent e);

    protected override void OnEnable()
    {
        base.OnEnable();
        Services.Pointer.Register(this, PointerSpace.Ui);
        // Also for the rest of a frame in which a tap closed the overlay: that tap was the overlay's.
        _uiBlocker = Services.Ui.Events.AddInputBlocker(() => IsBlocking || _blockedFrame == Time.FrameCount);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Services.Pointer.Unregister(this);
        _uiBlocker?.Dispose();
        _uiBlocker = null;
    }
}
