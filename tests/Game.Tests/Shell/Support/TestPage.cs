using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A plain page layout root for the navigation service's tests.</summary>
public sealed class TestPage : Page;
