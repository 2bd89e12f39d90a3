/*
 * Holds what one collection card shows and carries its input to the presenter. A tap is published
 * as the card's loadout id on a subject; a lift goes through a plain callback that the presenter
 * assigns.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>A loadout of the collection: its picture, level and insanity cost.</summary>
public sealed class LoadoutCardViewState : AppViewState, ILoadoutCardState
{
    private readonly Subject<int> _onCardClicked = new();

    public ReactiveProperty<string?> ImageResourceKey { get; } = new();

    public ReactiveProperty<int> Level { get; } = new();

    public ReactiveProperty<int> Cost { get; } = new();

    public ReactiveProperty<int> LoadoutId { get; } = new();

    public Observable<int> OnCardClicked => _onCardClicked;

    public Action<int>? OnCardLifted { get; set; }

    /// <summary>
    /// The id is read at the moment of the tap, so LoadoutId must be filled before the card can be
    /// used.
    /// </summary>
    void ILoadoutCardState.InvokeCardClicked() => _onCardClicked.OnNext(LoadoutId.Value);

    protected override void DisposeInternal()
    {
        ImageResourceKey.Dispose();
        Level.Dispose();
        Cost.Dispose();
        LoadoutId.Dispose();
        _onCardClicked.Dispose();
    }
}
