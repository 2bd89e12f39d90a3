using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>A loadout of the detail page's list, marked as a main or (when it is no main) a sub of the formation.</summary>
public sealed class LoadoutDetailCardViewState : AppViewState, ILoadoutDetailCardState
{
    private readonly Subject<int> _onCardClicked = new();

    public ReactiveProperty<string?> ImageResourceKey { get; } = new();

    public ReactiveProperty<bool> IsMain { get; } = new();

    public ReactiveProperty<bool> IsSub { get; } = new();

    public ReactiveProperty<int> LoadoutId { get; } = new();

    public Observable<int> OnCardClicked => _onCardClicked;

    void ILoadoutDetailCardState.InvokeCardClicked() => _onCardClicked.OnNext(LoadoutId.Value);

    protected override void DisposeInternal()
    {
        ImageResourceKey.Dispose();
        IsMain.Dispose();
        IsSub.Dispose();
        LoadoutId.Dispose();
        _onCardClicked.Dispose();
    }
}
