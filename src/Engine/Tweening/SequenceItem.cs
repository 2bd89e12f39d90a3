namespace LastBasement.Engine.Tweening;

/// <summary>A tween or a callback placed on a sequence's timeline.</summary>
internal sealed class SequenceItem(double start, Tween? tween, Action? callback)
{
    public double Start { get; set; } = start;

    public Tween? Tween { get; } = tween;

    public Action? Callback { get; } = callback;

    /// <summary>The callback has fired in the current cycle.</summary>
    public bool Fired { get; set; }

    public double End => Start + (Tween?.SlotLength ?? 0);
}
