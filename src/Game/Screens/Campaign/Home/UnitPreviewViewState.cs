/*
 * Carries one slot's data to UnitPreviewView and its taps back out: the view calls
 * InvokePreviewOnClick, and subscribers of OnPreviewClicked receive it. HomeViewState disposes the
 * instances in its FormationPreview list.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.Home;

/// <summary>One formation slot in the lobby: a survivor standing there, or an empty spot.</summary>
public sealed class UnitPreviewViewState : AppViewState, IUnitPreviewState
{
    private readonly Subject<Unit> _onPreviewClicked = new();

    /// <summary>
    /// Starts as false, so an empty slot must set it to true before the view initialises, or the
    /// view takes the survivor's branch.
    /// </summary>
    public ReactiveProperty<bool> IsEmpty { get; } = new();

    public ReactiveProperty<bool> IsTutorial { get; } = new();

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<int> StageToUnlock { get; } = new();

    public ReactiveProperty<string?> SkeletonResourceKey { get; } = new();

    public Observable<Unit> OnPreviewClicked => _onPreviewClicked;

    public void InvokePreviewOnClick() => _onPreviewClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        IsEmpty.Dispose();
        IsTutorial.Dispose();
        PotraitResourceKey.Dispose();
        StageToUnlock.Dispose();
        SkeletonResourceKey.Dispose();
        _onPreviewClicked.Dispose();
    }
}
