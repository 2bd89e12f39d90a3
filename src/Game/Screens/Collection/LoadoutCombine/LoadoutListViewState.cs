/*
 * Holds the combine page's data and the memory of the current drag. The presenter fills the
 * details, slots and cards, and the view binds to them. A lift writes the source (SlotLiftIndex
 * with MainSlotLift, or LoadoutLiftId for a card), and a card drop writes the target
 * (SlotChangeIndex with MainSlotChange). The values are not cleared afterwards, so they are
 * meaningful only within a drag.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Screens.Collection.Common;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>The combine page: the picked loadout's details, the three slots, the collection and what is being dragged.</summary>
public sealed class LoadoutListViewState : AppViewState, ILoadoutListViewState, ILoadoutDetailTexts
{
    /// <summary>
    /// Sets how many previews the layout builds and how many slot states the presenter creates; the
    /// formation must not return more pairs than this.
    /// </summary>
    public const int SlotCount = 3;

    private readonly Subject<Unit> _onReturnButtonClicked = new();
    private readonly Subject<Unit> _onHomeButtonClicked = new();

    public ReactiveProperty<string?> Name { get; } = new();

    public ReactiveProperty<string?> Cost { get; } = new();

    public ReactiveProperty<string?> Cooldown { get; } = new();

    public ReactiveProperty<string?> Mechanic { get; } = new();

    public ReactiveProperty<string?> Result { get; } = new();

    public ReactiveProperty<string?> LoadoutResourceKey { get; } = new();

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClicked;

    public Observable<Unit> OnHomeButtonClicked => _onHomeButtonClicked;

    /// <summary>
    /// Starts at -1, which is no slot; 0 would already name the first one.
    /// </summary>
    public ReactiveProperty<int> SlotChangeIndex { get; } = new(-1);

    public ReactiveProperty<bool> MainSlotChange { get; } = new();

    public ReactiveProperty<int> SlotLiftIndex { get; } = new(-1);

    public ReactiveProperty<bool> MainSlotLift { get; } = new();

    /// <summary>
    /// Set when a collection card is lifted, and read when it is dropped on a slot.
    /// </summary>
    public ReactiveProperty<int> LoadoutLiftId { get; } = new(-1);

    /// <summary>
    /// Takes the slot and whether its main half was lifted; invoked when a half is dropped on the
    /// collection.
    /// </summary>
    public Action<int, bool>? OnLoadoutRemoved { get; set; }

    public List<LoadoutPreviewViewState> LoadoutPreviewList { get; } = new();

    public List<LoadoutCardViewState> LoadoutCardList { get; } = new();

    void ILoadoutListViewState.InvokeReturnButtonClicked() => _onReturnButtonClicked.OnNext(Unit.Default);

    void ILoadoutListViewState.InvokeHomeButtonClicked() => _onHomeButtonClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        foreach (var item in new IDisposable[]
        {
            Name, Cost, Cooldown, Mechanic, Result, LoadoutResourceKey, _onReturnButtonClicked, _onHomeButtonClicked,
            SlotChangeIndex, MainSlotChange, SlotLiftIndex, MainSlotLift, LoadoutLiftId,
        })
        {
            item.Dispose();
        }
        // The page state owns its slot and card states and disposes them with itself. The cast
        // gives both lists a common element type for Concat.
        foreach (var state in LoadoutPreviewList.Cast<AppViewState>().Concat(LoadoutCardList))
        {
            state.Dispose();
        }
    }
}
