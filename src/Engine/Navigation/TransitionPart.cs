namespace LastBasement.Engine.Navigation;

/// <summary>One target moved by one animation within a transition.</summary>
internal readonly record struct TransitionPart(IScreenTransitionTarget Target, ScreenTransitionAnimation Animation);
