/*
 * Carries one enemy's portrait key and disabled flag to its view, and the view's taps back as a
 * stream. A tap carries no data, so the subscriber must know which enemy's state it is listening
 * to.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>An enemy of the stage, by portrait.</summary>
public sealed class StageDetailEnemyViewState : AppViewState, IStageDetailEnemyState
{
    private readonly Subject<Unit> _clicked = new();

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<bool> IsDisabled { get; } = new();

    public Observable<Unit> OnStageDetailEnemyClicked => _clicked;

    public void InvokeStageDetailEnemyClicked() => _clicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        PotraitResourceKey.Dispose();
        IsDisabled.Dispose();
        _clicked.Dispose();
    }
}
