/*
 * Carries the data and the tap of one stage's info sheet. The reactive properties hold the latest
 * values, of which StageInfoView binds the three texts, while taps go in through
 * InvokeStageInfoClicked and come out as an observable. Texts and resource key start as null, and
 * IsUnlocked starts false until someone sets it.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>A stage's title, story and mission as a tab sheet shows them.</summary>
public sealed class StageInfoViewState : AppViewState, IStageInfoState
{
    private readonly Subject<Unit> _onStageInfoClicked = new();

    public ReactiveProperty<string?> ItemResourceKey { get; } = new();

    public ReactiveProperty<bool> IsUnlocked { get; } = new();

    public ReactiveProperty<string?> StageTitle { get; } = new();

    public ReactiveProperty<string?> StageDescription { get; } = new();

    public ReactiveProperty<string?> MissionTarget { get; } = new();

    public Observable<Unit> OnStageInfoClicked => _onStageInfoClicked;

    public void InvokeStageInfoClicked() => _onStageInfoClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        ItemResourceKey.Dispose();
        IsUnlocked.Dispose();
        StageTitle.Dispose();
        StageDescription.Dispose();
        MissionTarget.Dispose();
        _onStageInfoClicked.Dispose();
    }
}
