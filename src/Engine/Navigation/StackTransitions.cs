using System.Numerics;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// The animations of a page or modal container. Without an enter animation the entering screen appears
/// at rest at once; without an exit animation the leaving screen stays as it is.
/// Push: the new screen plays <see cref="PushEnter"/>, the covered one <see cref="PushExit"/>.
/// Pop: the leaving screens play <see cref="PopExit"/>, the uncovered one <see cref="PopEnter"/>.
/// </summary>
public sealed record StackTransitions(
    ScreenTransitionAnimation? PushEnter,
    ScreenTransitionAnimation? PushExit,
    ScreenTransitionAnimation? PopEnter,
    ScreenTransitionAnimation? PopExit)
{
    private static readonly Vector2 PageSlide = new(480f, 0f);
    private static readonly Vector2 ModalRise = new(0f, 60f);

    /// <summary>Pages slide a quarter screen and cross-fade: forwards to the left, back to the right.</summary>
    public static StackTransitions Pages { get; } = new(
        ScreenTransitionAnimation.Enter(PageSlide),
        ScreenTransitionAnimation.Exit(-PageSlide),
        ScreenTransitionAnimation.Enter(-PageSlide),
        ScreenTransitionAnimation.Exit(PageSlide));

    /// <summary>A modal rises in and sinks out; the screens under it stay as they are.</summary>
    public static StackTransitions Modals { get; } = new(
        ScreenTransitionAnimation.Enter(ModalRise),
        null,
        null,
        ScreenTransitionAnimation.Exit(ModalRise));
}
