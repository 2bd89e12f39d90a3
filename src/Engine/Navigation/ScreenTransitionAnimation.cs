using System.Numerics;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Navigation;

/// <summary>One screen's part of a transition: alpha and offset eased from a start pose to an end pose.</summary>
public sealed record ScreenTransitionAnimation(
    float Duration,
    float FromAlpha,
    float ToAlpha,
    Vector2 FromOffset,
    Vector2 ToOffset,
    Ease Ease = Ease.OutQuad)
{
    public const float DefaultDuration = 0.25f;

    /// <summary>Shows the screen at rest at once: what an entering screen without an animation does.</summary>
    public static ScreenTransitionAnimation Appear { get; } = new(0f, 1f, 1f, Vector2.Zero, Vector2.Zero);

    /// <summary>Fades in while sliding from <paramref name="from"/> to the resting place.</summary>
    public static ScreenTransitionAnimation Enter(Vector2 from, float duration = DefaultDuration) =>
        new(duration, 0f, 1f, from, Vector2.Zero);

    /// <summary>Fades out while sliding from the resting place to <paramref name="to"/>.</summary>
    public static ScreenTransitionAnimation Exit(Vector2 to, float duration = DefaultDuration) =>
        new(duration, 1f, 0f, Vector2.Zero, to, Ease.InQuad);

    /// <summary>The same fade without the slide (a modal backdrop fades but stays put).</summary>
    public ScreenTransitionAnimation FadeOnly() => this with { FromOffset = Vector2.Zero, ToOffset = Vector2.Zero };

    /// <summary>Shows the pose at <paramref name="seconds"/> into the animation; past its end, the end pose.</summary>
    public void Apply(IScreenTransitionTarget target, float seconds)
    {
        var progress = Duration <= 0f ? 1f : Math.Clamp(seconds / Duration, 0f, 1f);
        var eased = Easing.Evaluate(Ease, progress);
        target.Alpha = FromAlpha + (ToAlpha - FromAlpha) * eased;
        target.Offset = Vector2.Lerp(FromOffset, ToOffset, eased);
    }
}
