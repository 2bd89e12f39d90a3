using LastBasement.Engine.Logging;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// What the page, modal and sheet containers share: the in-transition flag, loading layouts by key,
/// library-made screen ids, lookup by object name, and transitions played on unscaled time (a time
/// scale of 0, set by a settings modal or an ad, must not freeze a transition and leave the flag stuck).
/// A push, pop or show requested during a transition is refused with a task faulted with an
/// InvalidOperationException (<see cref="ScreenNavigation.TransitionRefusedMessage"/>); the running
/// transition goes on.
/// </summary>
public abstract class ScreenContainer : Behaviour
{
    private static List<ScreenContainer> Live => EngineContext.Current.Subsystems.GetOrNew<LiveContainers>().All;
    private readonly TweenRunner _tweens = new();
    private int _madeIds;

    /// <summary>True from the moment a transition is requested until it has ended, the layout's load time included.</summary>
    public bool IsInTransition { get; private set; }

    /// <summary>The screen on top: the last page or modal pushed (from the moment it joins the history), or the sheet shown.</summary>
    public abstract NavigationScreen? Top { get; }

    /// <summary>The live containers, in the order they woke.</summary>
    internal static IReadOnlyList<ScreenContainer> All => Live;

    /// <summary>The first live container of type <typeparamref name="T"/> whose object has this name.</summary>
    protected static T? Find<T>(string name)
        where T : ScreenContainer =>
        Live.OfType<T>().FirstOrDefault(c => !c.IsDestroyed && string.Equals(c.SceneObject.Name, name, StringComparison.Ordinal));

    protected override void Awake() => Live.Add(this);

    protected override void Update() => _tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        Live.Remove(this);
        CleanupScreens();
        LeaveTransition();
    }

    /// <summary>Starts the cleanup of every screen; their objects go with the container's.</summary>
    private protected abstract void CleanupScreens();

    private protected static Task Refused() =>
        Task.FromException(new InvalidOperationException(ScreenNavigation.TransitionRefusedMessage));

    /// <summary>Runs <paramref name="body"/> as this container's transition, or refuses while one is running.</summary>
    private protected Task Transition(Func<Task> body) => IsInTransition ? Refused() : RunTransition(body);

    /// <summary>The layout of <paramref name="key"/>; asynchronous loads complete in a later frame.</summary>
    private protected static async Task<Prefab> LoadLayoutAsync(string key, bool loadAsync) =>
        loadAsync ? await Assets.LoadAsync<Prefab>(key) : Assets.Load<Prefab>(key);

    /// <summary>
    /// Instantiates the layout under the container, transparent until its enter transition (inactive too
    /// unless <paramref name="active"/>), and names the screen at its root.
    /// </summary>
    private protected T InstantiateScreen<T>(Prefab layout, string key, string? screenId, bool active)
        where T : NavigationScreen
    {
        var instance = SceneObject.Instantiate(layout, Transform);
        instance.SetActive(active);
        var screen = instance.GetComponent<T>();
        if (screen is null)
        {
            SceneObject.Destroy(instance);
            throw new InvalidOperationException($"The layout {key} has no {typeof(T).Name} at its root.");
        }
        screen.TransitionTarget.Alpha = 0f;
        var identifier = LayoutKeys.IdentifierOf(key);
        screen.Bind(identifier, screenId ?? $"{identifier}#{++_madeIds}");
        return screen;
    }

    private protected static void RunOnLoad<T>(Action<(string, T)>? onLoad, T screen)
        where T : NavigationScreen
    {
        try
        {
            onLoad?.Invoke((screen.ScreenId, screen));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"The on-load callback of {screen} failed");
        }
    }

    /// <summary>
    /// Puts every part at its start pose, then plays them together on unscaled time; without animation
    /// (or with nothing to play) every part jumps to its end pose at once.
    /// </summary>
    private protected Task PlayAsync(IReadOnlyList<TransitionPart> parts, bool playAnimation)
    {
        var duration = 0f;
        foreach (var part in parts)
        {
            part.Animation.Apply(part.Target, 0f);
            duration = Math.Max(duration, part.Animation.Duration);
        }
        if (!playAnimation || duration <= 0f)
        {
            ApplyAll(parts, duration);
            return Task.CompletedTask;
        }
        var done = new TaskCompletionSource();
        var elapsed = 0f;
        _tweens.To(() => elapsed, value => ApplyAll(parts, elapsed = value), duration, duration)
            .From(0f)
            .SetEase(Ease.Linear)
            .SetUpdate(ignoreTimeScale: true)
            .OnKill(() => done.TrySetResult());
        return done.Task;
    }

    private static void ApplyAll(IReadOnlyList<TransitionPart> parts, float seconds)
    {
        foreach (var part in parts)
        {
            part.Animation.Apply(part.Target, seconds);
        }
    }

    private async Task RunTransition(Func<Task> body)
    {
        IsInTransition = true;
        ScreenNavigation.Enter(this);
        try
        {
            await body();
        }
        finally
        {
            LeaveTransition();
        }
    }

    private void LeaveTransition()
    {
        IsInTransition = false;
        ScreenNavigation.Leave(this);
    }

    /// <summary>The live containers, kept in the engine's context.</summary>
    private sealed class LiveContainers
    {
        public readonly List<ScreenContainer> All = [];
    }
}
