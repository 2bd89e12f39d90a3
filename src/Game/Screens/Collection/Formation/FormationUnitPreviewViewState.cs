/*
 * Holds what one formation slot displays, along with the callbacks its view hands to the drag
 * widgets. A click enters through the explicitly implemented interface method, passes through the
 * private subject and leaves as an observable, so only code holding the interface can raise it.
 * Disposing the state ends the four values and the subject together.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>One of the five formation slots; an emptied slot keeps its last figure, name and stars, hidden.</summary>
public sealed class FormationUnitPreviewViewState : AppViewState, IFormationUnitPreviewState
{
    private readonly Subject<Unit> _onStageDetailUnitClicked = new();

    /// <summary>
    /// Starts true, so a slot shows its "+" until something fills it.
    /// </summary>
    public ReactiveProperty<bool> IsEmpty { get; } = new(true);

    public ReactiveProperty<string?> SkeletonResourceKey { get; } = new();

    public ReactiveProperty<string?> Name { get; } = new();

    public ReactiveProperty<int> Star { get; } = new();

    public Observable<Unit> OnStageDetailUnitClicked => _onStageDetailUnitClicked;

    public Action<int>? OnStartDraggingCallback { get; set; }

    public Action<int>? OnPreviewClickCallback { get; set; }

    public Action<int>? OnPreviewAddedCallback { get; set; }

    public Action<int>? OnPreviewSwapCallback { get; set; }

    void IFormationUnitPreviewState.InvokeStageDetailUnitClicked() => _onStageDetailUnitClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        IsEmpty.Dispose();
        SkeletonResourceKey.Dispose();
        Name.Dispose();
        Star.Dispose();
        _onStageDetailUnitClicked.Dispose();
    }
}
