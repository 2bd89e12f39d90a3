/*
 * Holds what the pack detail modal shows and carries its button taps. Values are written into the
 * reactive properties and read by the view; taps enter through the Invoke methods and leave
 * through the two observables. The subjects stay private, so outside code can listen but has to
 * raise a tap through an Invoke method. The state owns its properties, subjects and reward slots
 * and disposes them together.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Shop.PackDetail;

public sealed class ShopPackDetailModalViewState : AppViewState, IShopPackDetailModalState
{
    private readonly Subject<Unit> _onBuyButtonClickedSubject = new();
    private readonly Subject<Unit> _onCloseButtonClickedSubject = new();

    public ReactiveProperty<string?> ImageResourcesKey { get; } = new();

    public ReactiveProperty<string?> ItemName { get; } = new();

    public ReactiveProperty<string?> Description { get; } = new();

    public ReactiveProperty<string?> Price { get; } = new();

    /// <summary>
    /// Starts at 0, which the view treats as no bonus and hides the badge.
    /// </summary>
    public ReactiveProperty<int> Percentage { get; } = new();

    public ReactiveProperty<string?> ExpiredTime { get; } = new();

    public ReactiveProperty<string?> PackageType { get; } = new();

    /// <summary>False when the pack has no product row: nothing could be bought.</summary>
    public ReactiveProperty<bool> CanBuy { get; } = new(true);

    /// <summary>
    /// Returned as an Observable, so a subscriber gets no OnNext of its own to call.
    /// </summary>
    public Observable<Unit> BuyButtonClicked => _onBuyButtonClickedSubject;

    /// <summary>The close and background buttons: leaving without buying.</summary>
    public Observable<Unit> CloseButtonClicked => _onCloseButtonClickedSubject;

    /// <summary>One slot per package row; owned by this state.</summary>
    public List<ItemRewardViewState> ItemRewardViewStates { get; } = new();

    /// <summary>
    /// The tap carries no data, only Unit.Default; subscribers read what they need from the state.
    /// </summary>
    public void InvokeBuyButtonClicked() => _onBuyButtonClickedSubject.OnNext(Unit.Default);

    public void InvokeCloseButtonClicked() => _onCloseButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onBuyButtonClickedSubject.Dispose();
        _onCloseButtonClickedSubject.Dispose();
        ImageResourcesKey.Dispose();
        ItemName.Dispose();
        Description.Dispose();
        Price.Dispose();
        Percentage.Dispose();
        ExpiredTime.Dispose();
        PackageType.Dispose();
        CanBuy.Dispose();
        // The slots are disposable states of their own, so a slot that is in the list at this
        // point needs no other owner to dispose it.
        foreach (var slot in ItemRewardViewStates)
        {
            slot.Dispose();
        }
    }
}
