using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A plain modal layout root for the navigation service's tests.</summary>
public sealed class TestModal : Modal;
