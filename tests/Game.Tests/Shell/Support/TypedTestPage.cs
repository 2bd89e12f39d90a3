using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A typed page whose timing a test can choose.</summary>
public sealed class TypedTestPage : Page<TestRootView, TestViewState>
{
    public ViewInitializationTiming Timing { get; set; } = ViewInitializationTiming.BeforeFirstEnter;

    protected override ViewInitializationTiming RootInitializationTiming => Timing;
}
