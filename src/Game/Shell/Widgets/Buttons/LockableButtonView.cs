/*
 * Ties a lockable button to its state: the two decoration roots follow the lock flag, clicks are
 * forwarded whatever the flag says, and the label is copied once if the state has a name.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Shell.Widgets.Buttons;

/// <summary>The lock decorations follow the flag the moment it changes (a direct subscription, not once per frame).</summary>
public sealed class LockableButtonView : AppView<LockableButtonViewState>
{
    public Button Button { get; set; } = null!;

    public SceneObject? LockedRoot { get; set; }

    public SceneObject? UnlockedRoot { get; set; }

    public Text DisplayText { get; set; } = null!;

    protected override Task Initialize(LockableButtonViewState state)
    {
        // The roots are opposites: a locked state shows LockedRoot and hides UnlockedRoot. Either
        // may be null, which skips its subscription.
        LockedRoot?.SetActiveSelfSource(state.IsLocked).AddTo(this);
        UnlockedRoot?.SetActiveSelfSource(state.IsLocked, invert: true).AddTo(this);
        Button.SetOnClickDestination(state.InvokeClicked);
        if (state.Name is not null)
        {
            DisplayText.Value = state.Name;
        }
        return Task.CompletedTask;
    }
}
