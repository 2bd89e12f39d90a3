using System.Numerics;
using LastBasement.Engine.Async;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// Sheets registered by key and shown one at a time (tab contents). Register loads and instantiates the
/// sheet inactive and transparent, makes its id, runs the on-load callback and awaits its load event; it is no
/// transition, so registrations may run side by side. Show(id): flag on; current will-exit; next
/// activated, will-enter; animate; current did-exit, next did-enter; <see cref="ActiveSheetId"/> set; flag off.
/// Showing the active sheet does nothing; an unknown id is a KeyNotFoundException.
/// </summary>
public sealed class SheetContainer : ScreenContainer
{
    private readonly Dictionary<string, Sheet> _sheets = new(StringComparer.Ordinal);
    private Sheet? _top;

    public string? ActiveSheetId { get; private set; }

    /// <summary>The sheet shown, or being shown from its activation on.</summary>
    public override NavigationScreen? Top => _top;

    /// <summary>The registered sheets by id.</summary>
    public IReadOnlyDictionary<string, Sheet> Sheets => _sheets;

    /// <summary>The shown sheet's animation (a fade by default); none makes it appear at once.</summary>
    public ScreenTransitionAnimation? EnterAnimation { get; set; } = ScreenTransitionAnimation.Enter(Vector2.Zero);

    /// <summary>The hidden sheet's animation (a fade by default); it is deactivated afterwards either way.</summary>
    public ScreenTransitionAnimation? ExitAnimation { get; set; } = ScreenTransitionAnimation.Exit(Vector2.Zero);

    /// <summary>The first live sheet container whose object has this name.</summary>
    public static SheetContainer? Find(string name) => Find<SheetContainer>(name);

    /// <summary>Registers the layout of <paramref name="key"/> and returns the sheet's id; a layout that cannot load faults the task.</summary>
    public async Task<string> Register(string key, Action<(string sheetId, Sheet sheet)>? onLoad = null,
        bool loadAsync = true, string? sheetId = null)
    {
        if (sheetId is not null && _sheets.ContainsKey(sheetId))
        {
            throw new ArgumentException($"A sheet is already registered with the id {sheetId}.", nameof(sheetId));
        }
        var layout = await LoadLayoutAsync(key, loadAsync);
        var sheet = InstantiateScreen<Sheet>(layout, key, sheetId, active: false);
        _sheets.Add(sheet.ScreenId, sheet);
        RunOnLoad(onLoad, sheet);
        await sheet.SendLoad();
        return sheet.ScreenId;
    }

    public Task Show(string sheetId, bool playAnimation)
    {
        if (IsInTransition)
        {
            return Refused();
        }
        if (!_sheets.TryGetValue(sheetId, out var next))
        {
            return Task.FromException(new KeyNotFoundException($"No sheet is registered with the id {sheetId}."));
        }
        return sheetId == ActiveSheetId ? Task.CompletedTask : Transition(() => ShowAsync(next, playAnimation));
    }

    private protected override void CleanupScreens()
    {
        foreach (var sheet in _sheets.Values)
        {
            sheet.SendCleanup().FireAndForget();
        }
    }

    private async Task ShowAsync(Sheet next, bool playAnimation)
    {
        var current = ActiveSheetId is null ? null : _sheets[ActiveSheetId];
        if (current is not null)
        {
            await current.SendWillExit();
        }
        next.SceneObject.SetActive(true);
        _top = next;
        await next.SendWillEnter();

        var parts = new List<TransitionPart> { new(next.TransitionTarget, EnterAnimation ?? ScreenTransitionAnimation.Appear) };
        if (current is not null && ExitAnimation is not null)
        {
            parts.Add(new TransitionPart(current.TransitionTarget, ExitAnimation));
        }
        await PlayAsync(parts, playAnimation);
        current?.SceneObject.SetActive(false);

        current?.SendDidExit();
        next.SendDidEnter();
        ActiveSheetId = next.ScreenId;
    }
}
