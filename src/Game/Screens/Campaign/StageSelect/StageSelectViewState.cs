/*
 * Holds what the stage-select view shows and carries its clicks outward. Values sit in reactive
 * properties that the view reads or binds; button presses enter through the Invoke methods, which
 * push into private subjects exposed only as observables. It creates the header, chapter and
 * detail states itself and disposes them together with its own subjects and properties.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Header;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>The stage-select page: the header, the chapter map, the detail panel, the difficulty tabs and the page's buttons.</summary>
public sealed class StageSelectViewState : AppViewState, IStageSelectState
{
    private readonly Subject<Unit> _onBackButtonClicked = new();
    private readonly Subject<Unit> _onSettingButtonClicked = new();
    private readonly Subject<Unit> _onPreviousButtonClicked = new();
    private readonly Subject<Unit> _onNextButtonClicked = new();
    /// <summary>
    /// Raised by the view during its initialization rather than by a button, and only when
    /// InitDetail is true.
    /// </summary>
    private readonly Subject<Unit> _onInitDetailCallback = new();
    private readonly Subject<Unit> _onNormalButtonClicked = new();
    private readonly Subject<Unit> _onHardButtonClicked = new();
    private readonly Subject<Unit> _onNightmareButtonClicked = new();

    public HeaderViewState Header { get; } = new();

    public Observable<Unit> OnBackButtonClicked => _onBackButtonClicked;

    public Observable<Unit> OnSettingButtonClicked => _onSettingButtonClicked;

    public Observable<Unit> OnPreviousButtonClicked => _onPreviousButtonClicked;

    public Observable<Unit> OnNextButtonClicked => _onNextButtonClicked;

    public Observable<Unit> OnInitDetailCallback => _onInitDetailCallback;

    public ReactiveProperty<string?> ChapterTitle { get; } = new();

    /// <summary>
    /// Starts at 1, so chapter 1 is loaded unless another id is set before the view initializes.
    /// </summary>
    public ReactiveProperty<int> ChapterId { get; } = new(1);

    /// <summary>
    /// Starts at 0, which matches no tab; the view lowers a tag only for 1 (normal), 2 (hard) or 3
    /// (nightmare).
    /// </summary>
    public ReactiveProperty<int> SelectedDifficulty { get; } = new();

    public ReactiveProperty<float> SlideRange { get; } = new();

    /// <summary>
    /// True switches the view to detail mode, which hides the back and next buttons.
    /// </summary>
    public ReactiveProperty<bool> ShowingDetail { get; } = new();

    /// <summary>
    /// Read once by the view, after its child views are ready, so setting it later does not raise
    /// the callback.
    /// </summary>
    public ReactiveProperty<bool> InitDetail { get; } = new();

    /// <summary>
    /// Decides whether a tap on the hard tab raises its click event or only floats the locked note.
    /// </summary>
    public ReactiveProperty<bool> IsHardUnlocked { get; } = new();

    public ReactiveProperty<bool> IsNightmareUnlocked { get; } = new();

    public Observable<Unit> OnNormalButtonClicked => _onNormalButtonClicked;

    public Observable<Unit> OnHardButtonClicked => _onHardButtonClicked;

    public Observable<Unit> OnNightmareButtonClicked => _onNightmareButtonClicked;

    public ChapterViewState Chapter { get; } = new();

    public StageDetailViewState StageDetail { get; } = new();

    public void InvokeBackButtonClicked() => _onBackButtonClicked.OnNext(Unit.Default);

    public void InvokeSettingButtonClicked() => _onSettingButtonClicked.OnNext(Unit.Default);

    public void InvokePreviousButtonClicked() => _onPreviousButtonClicked.OnNext(Unit.Default);

    public void InvokeNextButtonClicked() => _onNextButtonClicked.OnNext(Unit.Default);

    public void InvokeInitDetail() => _onInitDetailCallback.OnNext(Unit.Default);

    public void InvokeNormalButtonClicked() => _onNormalButtonClicked.OnNext(Unit.Default);

    public void InvokeHardButtonClicked() => _onHardButtonClicked.OnNext(Unit.Default);

    public void InvokeNightmareButtonClicked() => _onNightmareButtonClicked.OnNext(Unit.Default);

    /// <summary>
    /// A subject, property or child state added to this class must be disposed here too. After this
    /// runs, the Invoke methods must not be called, since R3 subjects throw once disposed.
    /// </summary>
    protected override void DisposeInternal()
    {
        Header.Dispose();
        _onBackButtonClicked.Dispose();
        _onSettingButtonClicked.Dispose();
        _onPreviousButtonClicked.Dispose();
        _onNextButtonClicked.Dispose();
        _onInitDetailCallback.Dispose();
        ChapterTitle.Dispose();
        Chapter.Dispose();
        StageDetail.Dispose();
        ChapterId.Dispose();
        SelectedDifficulty.Dispose();
        SlideRange.Dispose();
        ShowingDetail.Dispose();
        InitDetail.Dispose();
        IsHardUnlocked.Dispose();
        IsNightmareUnlocked.Dispose();
        _onNormalButtonClicked.Dispose();
        _onHardButtonClicked.Dispose();
        _onNightmareButtonClicked.Dispose();
    }
}
