/*
 * Carries the values of one unit slot and its tap. StageDetailUnitView reads the current values
 * when it initializes or reloads, and sends taps through InvokeStageDetailUnitClicked to whoever
 * subscribed to the observable. Disposing the state also disposes every group key in the list.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>A survivor suggested for the stage: portrait, role, groups, level and cost.</summary>
public sealed class StageDetailUnitViewState : AppViewState, IStageDetailUnitState
{
    private readonly Subject<Unit> _clicked = new();

    /// <summary>
    /// Null means there is no portrait to load.
    /// </summary>
    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<string?> RoleResourceKey { get; } = new();

    /// <summary>
    /// Order matters: the view fills its icons from the front and stops at the first null key.
    /// </summary>
    public List<ReactiveProperty<string?>> GroupResourceKeys { get; } = new();

    public ReactiveProperty<bool> IsDisabled { get; } = new();

    public ReactiveProperty<int> Level { get; } = new();

    public ReactiveProperty<int> Cost { get; } = new();

    public Observable<Unit> OnStageDetailUnitClicked => _clicked;

    public void InvokeStageDetailUnitClicked() => _clicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        PotraitResourceKey.Dispose();
        RoleResourceKey.Dispose();
        GroupResourceKeys.ForEach(k => k.Dispose());
        IsDisabled.Dispose();
        Level.Dispose();
        Cost.Dispose();
        _clicked.Dispose();
    }
}
