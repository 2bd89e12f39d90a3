/*
 * Carries one card's values from the presenter to its view and the card's gestures back. The
 * presenter fills the properties before adding the card to the page state; the view then reads
 * them once. A tap travels from the view through IFormationCardState into a private subject, which
 * subscribers see as OnCardClicked, while a lift calls OnStartDraggingCallback directly.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>A survivor card of the formation page's collection: read once when the card is built.</summary>
public sealed class FormationCardViewState : AppViewState, IFormationCardState
{
    private readonly Subject<Unit> _onCardClicked = new();

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<string?> RoleResourceKey { get; } = new();

    /// <summary>
    /// Holds no zero or unknown groups, as the presenter filters them out, so it may be shorter
    /// than the view's icon list.
    /// </summary>
    public List<string> GroupResourceKeys { get; } = new();

    public ReactiveProperty<bool> IsDisabled { get; } = new();

    public ReactiveProperty<bool> InUse { get; } = new();

    public ReactiveProperty<string?> Level { get; } = new();

    public ReactiveProperty<int> Cost { get; } = new();

    public ReactiveProperty<int> Rarity { get; } = new();

    public ReactiveProperty<int> Awaken { get; } = new();

    public ReactiveProperty<int> Rank { get; } = new();

    public ReactiveProperty<int> SurvivorId { get; } = new();

    public Observable<Unit> OnCardClicked => _onCardClicked;

    /// <summary>Told the survivor id when the card is lifted.</summary>
    public Action<int>? OnStartDraggingCallback { get; set; }

    void IFormationCardState.InvokeFormationCardUnitClicked() => _onCardClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        foreach (var item in new IDisposable[] { PotraitResourceKey, RoleResourceKey, IsDisabled, InUse, Level, Cost, Rarity, Awaken, Rank, SurvivorId, _onCardClicked })
        {
            item.Dispose();
        }
    }
}
