/*
 * Carries data and clicks between the purchase modal's presenter and its view. The presenter fills
 * the properties before the view binds, and the view calls the Invoke methods, whose subjects the
 * presenter listens to. Cost alone is reactive, so later changes to the other properties do not
 * reach a bound view.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

public sealed class SurvivorPurchaseModalViewState : AppViewState, ISurvivorPurchaseModalState
{
    private readonly Subject<Unit> _onReturnButtonClickedSubject = new();
    private readonly Subject<Unit> _onPurchaseButtonClickedSubject = new();

    public int Rarity { get; set; }

    public string? SurvivorName { get; set; }

    public string? SpecialSkillTitle { get; set; }

    public string? SpecialSkillDescription { get; set; }

    public string? SpecialSkillResourceKey { get; set; }

    public string? RoleResourceKey { get; set; }

    public string? SkeletonResourceKey { get; set; }

    /// <summary>The price, or the ads watched of the ads needed; it changes as ads are watched.</summary>
    public ReactiveProperty<string?> Cost { get; } = new();

    /// <summary>
    /// Holds an Enums.ShopPaymentType value as an int; it decides which payment icon the view
    /// shows.
    /// </summary>
    public int PaymentType { get; set; }

    public string? Hint { get; set; }

    /// <summary>Set only for an item-paid survivor.</summary>
    public string? ItemRequireResourceKey { get; set; }

    /// <summary>False when the product or survivor row is missing.</summary>
    public bool CanPurchase { get; set; } = true;

    public Observable<Unit> OnReturnButtonClicked => _onReturnButtonClickedSubject;

    public Observable<Unit> OnPurchaseButtonClicked => _onPurchaseButtonClickedSubject;

    /// <summary>
    /// Paired by index with the layout's two badges; both start disabled until the presenter sets
    /// them up.
    /// </summary>
    public IReadOnlyList<SurvivorGroupState> SurvivorGroupStates { get; } = [new(), new()];

    public void InvokeReturnButtonClicked() => _onReturnButtonClickedSubject.OnNext(Unit.Default);

    public void InvokePurchaseButtonClicked() => _onPurchaseButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onReturnButtonClickedSubject.Dispose();
        _onPurchaseButtonClickedSubject.Dispose();
        Cost.Dispose();
        // The group states are owned here and must not be disposed elsewhere, since a second
        // Dispose throws.
        foreach (var group in SurvivorGroupStates)
        {
            group.Dispose();
        }
    }
}
