using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// The history of a page or modal container and its push and pop, bottom to top. Event order:
/// <list type="bullet">
/// <item>Push B over A: flag on; load B's layout (a failure is logged and ends the push); instantiate B
/// (active but transparent) with its identifier and id; on-load callback; B load; A will-push-exit,
/// B will-push-enter; B joins the history; A and B animate together; A did-push-exit, B did-push-enter;
/// when A was pushed unstacked: A cleanup, A leaves the history and is destroyed; flag off.</item>
/// <item>Pop n (n ≥ 1) from top T to destination D (the screen n below, maybe none): flag on;
/// T will-pop-exit, D will-pop-enter; animate; T did-pop-exit, D did-pop-enter; the popped screens leave
/// the history, then top down each gets cleanup and is destroyed (the skipped ones get only cleanup);
/// flag off. Pop 0 changes nothing and sends nothing.</item>
/// </list>
/// A page covered by a push is deactivated when the push ends and activated again just before its
/// will-pop-enter, so views run their routines whenever their page is in an event.
/// </summary>
public abstract class StackContainer<TScreen> : ScreenContainer
    where TScreen : StackScreen
{
    private readonly List<TScreen> _screens = new();

    private protected StackContainer(StackTransitions transitions) => Transitions = transitions;

    public StackTransitions Transitions { get; set; }

    private protected IReadOnlyList<TScreen> Screens => _screens;

    public override NavigationScreen? Top => _screens.Count > 0 ? _screens[^1] : null;

    /// <summary>Whether a covered screen is deactivated (pages) or stays visible under the new one (modals).</summary>
    private protected abstract bool HidesCovered { get; }

    /// <summary>An object to put behind a screen that is about to be instantiated; none by default.</summary>
    private protected virtual SceneObject? CreateBackdrop() => null;

    /// <summary>Pops the top <paramref name="popCount"/> screens; more than there are is an ArgumentOutOfRangeException.</summary>
    public Task Pop(bool playAnimation, int popCount = 1)
    {
        if (IsInTransition)
        {
            return Refused();
        }
        if (popCount < 0 || popCount > _screens.Count)
        {
            return Task.FromException(new ArgumentOutOfRangeException(nameof(popCount), popCount, $"The container holds {_screens.Count} screens."));
        }
        return popCount == 0 ? Task.CompletedTask : Transition(() => PopAsync(playAnimation, popCount));
    }

    private protected Task PushScreen(string key, bool playAnimation, bool stack, string? screenId, bool loadAsync, Action<(string, TScreen)>? onLoad) =>
        Transition(() => PushAsync(key, playAnimation, stack, screenId, loadAsync, onLoad));

    private protected override void CleanupScreens()
    {
        for (var i = _screens.Count - 1; i >= 0; i--)
        {
            _screens[i].SendCleanup().FireAndForget();
        }
    }

    private async Task PushAsync(string key, bool playAnimation, bool stack, string? screenId, bool loadAsync, Action<(string, TScreen)>? onLoad)
    {
        var screen = await LoadAsync(key, loadAsync, screenId);
        if (screen is null)
        {
            return;
        }
        screen.IsStacked = stack;
        RunOnLoad(onLoad, screen);
        await screen.SendLoad();

        var covered = _screens.Count > 0 ? _screens[^1] : null;
        if (covered is not null)
        {
            await covered.SendWillPushExit();
        }
        await screen.SendWillPushEnter();

        _screens.Add(screen);
        var parts = new List<TransitionPart>();
        AddParts(parts, screen, Transitions.PushEnter ?? ScreenTransitionAnimation.Appear);
        AddParts(parts, covered, Transitions.PushExit);
        await PlayAsync(parts, playAnimation);
        if (covered is not null && HidesCovered)
        {
            covered.SceneObject.SetActive(false);
        }

        covered?.SendDidPushExit();
        screen.SendDidPushEnter();

        if (covered is { IsStacked: false })
        {
            await covered.SendCleanup();
            _screens.Remove(covered);
            Release(covered);
        }
    }

    private async Task<TScreen?> LoadAsync(string key, bool loadAsync, string? screenId)
    {
        SceneObject? backdrop = null;
        try
        {
            var layout = await LoadLayoutAsync(key, loadAsync);
            backdrop = CreateBackdrop();
            var screen = InstantiateScreen<TScreen>(layout, key, screenId, active: true);
            screen.Backdrop = backdrop;
            return screen;
        }
        catch (Exception ex)
        {
            SceneObject.Destroy(backdrop);
            Log.Exception(ex, $"Could not push the screen {key}");
            return null;
        }
    }

    private async Task PopAsync(bool playAnimation, int popCount)
    {
        var popped = _screens.GetRange(_screens.Count - popCount, popCount);
        popped.Reverse();
        var top = popped[0];
        var destination = _screens.Count > popCount ? _screens[^(popCount + 1)] : null;

        await top.SendWillPopExit();
        if (destination is not null)
        {
            destination.SceneObject.SetActive(true);
            await destination.SendWillPopEnter();
        }

        var parts = new List<TransitionPart>();
        foreach (var leaving in popped)
        {
            if (leaving.SceneObject.ActiveSelf)
            {
                AddParts(parts, leaving, Transitions.PopExit);
            }
        }
        AddParts(parts, destination, Transitions.PopEnter ?? ScreenTransitionAnimation.Appear);
        await PlayAsync(parts, playAnimation);

        top.SendDidPopExit();
        destination?.SendDidPopEnter();

        _screens.RemoveRange(_screens.Count - popCount, popCount);
        foreach (var leaving in popped)
        {
            await leaving.SendCleanup();
            Release(leaving);
        }
    }

    private static void AddParts(List<TransitionPart> parts, TScreen? screen, ScreenTransitionAnimation? animation)
    {
        if (screen is null || animation is null)
        {
            return;
        }
        parts.Add(new TransitionPart(screen.TransitionTarget, animation));
        var backdrop = screen.Backdrop?.GetComponent<IScreenTransitionTarget>();
        if (backdrop is not null)
        {
            parts.Add(new TransitionPart(backdrop, animation.FadeOnly()));
        }
    }

    private static void Release(TScreen screen)
    {
        SceneObject.Destroy(screen.Backdrop);
        SceneObject.Destroy(screen.SceneObject);
    }
}
