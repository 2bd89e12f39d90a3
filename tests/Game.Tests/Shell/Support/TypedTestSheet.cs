using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A typed sheet that learns its tab index.</summary>
public sealed class TypedTestSheet : Sheet<TestRootView, TestViewState>, ITabContent
{
    public int TabIndex { get; private set; } = -1;

    public void SetTabIndex(int index) => TabIndex = index;
}
