using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Navigation;
using R3;

namespace LastBasement.Game.Shell.Framework;

/// <summary>
/// Turns a row of buttons into tabs over a sheet container: one sheet per tab, all registered together,
/// each published on <see cref="OnTabLoaded"/> so its owner can hand it a view state before it is first
/// shown; then the initial tab appears without animation and later clicks switch with animation.
/// </summary>
public sealed class TabGroup : Behaviour
{
    private readonly Dictionary<int, string> _indexToSheetIdMap = new();
    private readonly Subject<TabLoadedEvent> _onTabLoadedSubject = new();
    private bool _clicksSubscribed;

    /// <summary>Receives the tab sheets; set in the layout.</summary>
    public SheetContainer sheetContainer = null!;

    /// <summary>The tabs in order; a tab's index is its position.</summary>
    public List<TabSource> sources = new();

    /// <summary>The tab shown when initialisation ends.</summary>
    public int initialIndex;

    public Observable<TabLoadedEvent> OnTabLoaded => _onTabLoadedSubject;

    public bool IsInitializing { get; private set; }

    public bool IsInitialized { get; private set; }

    public async Task InitializeAsync()
    {
        if (IsInitialized)
        {
            throw new InvalidOperationException("TabGroup is Already initialized.");
        }
        if (IsInitializing)
        {
            throw new InvalidOperationException("TabGroup is initializing.");
        }
        IsInitializing = true;
        try
        {
            // A retry after a failure registers only the tabs that did not load and keeps the click subscriptions.
            var registrations = new List<Task>();
            for (var i = 0; i < sources.Count; i++)
            {
                if (!_indexToSheetIdMap.ContainsKey(i))
                {
                    registrations.Add(Register(i));
                }
                if (!_clicksSubscribed)
                {
                    SubscribeTabSwitch(i);
                }
            }
            _clicksSubscribed = true;
            await Task.WhenAll(registrations);
            await SetActiveTabAsync(initialIndex, false);
            IsInitialized = true;
        }
        finally
        {
            // A failed initialisation may be tried again, rather than reporting "initializing" for ever.
            IsInitializing = false;
        }
    }

    public Task SetActiveTabAsync(int index, bool playAnimation)
    {
        try
        {
            return sheetContainer.Show(GetSheetIdFromIndex(index), playAnimation);
        }
        catch (KeyNotFoundException ex)
        {
            return Task.FromException(ex);
        }
    }

    /// <summary>Adds a reaction to the clicks of tab <paramref name="index"/>; an index that names no tab is ignored.</summary>
    public Task SetButtonOnClick(int index, Action callback)
    {
        if (index >= 0 && index < sources.Count)
        {
            sources[index].button.Subscribe(_ => callback()).AddTo(this);
        }
        return Task.CompletedTask;
    }

    public string GetSheetIdFromIndex(int index) =>
        _indexToSheetIdMap.TryGetValue(index, out var sheetId)
            ? sheetId
            : throw new KeyNotFoundException($"No sheet is loaded for the tab {index}.");

    protected override void OnDestroy() => _onTabLoadedSubject.Dispose();

    private Task<string> Register(int index) =>
        sheetContainer.Register(sources[index].sheetResourceKey, loaded =>
        {
            _indexToSheetIdMap[index] = loaded.sheetId;
            _onTabLoadedSubject.OnNext(new TabLoadedEvent(index, loaded.sheetId, loaded.sheet));
            (loaded.sheet as ITabContent)?.SetTabIndex(index);
        });

    private void SubscribeTabSwitch(int index) =>
        sources[index].button.Subscribe(_ =>
        {
            // A tab whose sheet has not loaded yet has nothing to show, like a tab already shown.
            if (sheetContainer.IsInTransition || !_indexToSheetIdMap.TryGetValue(index, out var sheetId)
                || sheetId == sheetContainer.ActiveSheetId)
            {
                return;
            }
            SetActiveTabAsync(index, true).FireAndForget();
        }).AddTo(this);
}
