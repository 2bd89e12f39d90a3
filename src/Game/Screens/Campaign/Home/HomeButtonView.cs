/*
 * Shows one of two faces of a lobby button according to its lock flag, and passes taps on to its
 * state.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>A lobby button whose locked and unlocked faces follow its flag, both showing its name.</summary>
public sealed class HomeButtonView : AppView<HomeButtonViewState>
{
    public Button button = null!;
    public SceneObject lockedRoot = null!;
    public SceneObject unlockedRoot = null!;
    public Text locked = null!;
    public Text unlocked = null!;

    /// <summary>
    /// Writes both faces, so the name stays the same when the lock flag swaps them.
    /// </summary>
    public void SetButtonName(string name)
    {
        locked.Value = name;
        unlocked.Value = name;
    }

    protected override Task Initialize(HomeButtonViewState state)
    {
        lockedRoot.SetActiveSelfSource(state.IsLocked).AddTo(this);
        unlockedRoot.SetActiveSelfSource(state.IsLocked, invert: true).AddTo(this);
        button.SetOnClickDestination(state.InvokeClicked);
        // Name is a plain property, read once here; a later change needs a call to SetButtonName.
        SetButtonName(state.Name ?? "");
        return Task.CompletedTask;
    }
}
