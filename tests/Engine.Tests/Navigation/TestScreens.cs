using LastBasement.TestSupport;
using System.Numerics;
using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.Tests.Navigation;

/// <summary>A page that records its own load and will-push-enter operations, to show they run before the listeners.</summary>
public sealed class TestPage : Page
{
    public static ScreenJournal? Journal
    {
        get => ContextState.Get<TestPage, ScreenJournal>();
        set => ContextState.Set<TestPage, ScreenJournal>(value);
    }

    public override Task Initialize() => Journal?.Record(Identifier, "Load:own") ?? Task.CompletedTask;

    public override Task WillPushEnter() => Journal?.Record(Identifier, "WillPushEnter:own") ?? Task.CompletedTask;
}

public sealed class TestModal : Modal;

public sealed class TestSheet : Sheet;

/// <summary>Stands in for the UI's canvas group and rect: the values a transition leaves behind.</summary>
public sealed class TestTransitionTarget : Behaviour, IScreenTransitionTarget
{
    public float Alpha { get; set; } = 1f;

    public Vector2 Offset { get; set; }
}
