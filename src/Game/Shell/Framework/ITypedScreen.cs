namespace LastBasement.Game.Shell.Framework;

/// <summary>A screen that takes its root view state from its presenter.</summary>
public interface ITypedScreen<in TViewState>
    where TViewState : AppViewState
{
    void Setup(TViewState state);
}
