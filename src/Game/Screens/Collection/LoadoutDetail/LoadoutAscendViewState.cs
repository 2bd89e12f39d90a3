/*
 * Carries what the ascend pop-up shows and turns its click into a stream of loadout ids. The
 * presenter has it refilled at each selection and subscribes to OnAscendClicked, while the view
 * binds the values and raises the click.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>The ascend panel: the stage line, the cap it raises, the gold it takes.</summary>
public sealed class LoadoutAscendViewState : AppViewState, ILoadoutAscendState
{
    private readonly Subject<int> _onAscendClicked = new();

    public ReactiveProperty<bool> IsOn { get; } = new();

    public ReactiveProperty<bool> CanAscend { get; } = new();

    public ReactiveProperty<bool> IsMax { get; } = new();

    public ReactiveProperty<string?> Stage { get; } = new();

    public ReactiveProperty<int> LoadoutId { get; } = new();

    /// <summary>The next stage's cap (the cap line) and the current one (the hint).</summary>
    public ReactiveProperty<int> LevelCap { get; } = new();

    public ReactiveProperty<int> NextLevelCap { get; } = new();

    public ReactiveProperty<int> GoldCost { get; } = new();

    public Observable<int> OnAscendClicked => _onAscendClicked;

    public List<ItemRequireViewState> AscendItemRequireViewStates { get; } = new();

    /// <summary>
    /// Sends the id held at the moment of the click, so LoadoutId must be filled before; until then
    /// it is 0.
    /// </summary>
    void ILoadoutAscendState.InvokeAscendClicked() => _onAscendClicked.OnNext(LoadoutId.Value);

    protected override void DisposeInternal()
    {
        foreach (var item in new IDisposable[] { IsOn, CanAscend, IsMax, Stage, LoadoutId, LevelCap, NextLevelCap, GoldCost, _onAscendClicked })
        {
            item.Dispose();
        }
        // The row states belong to this state and end with it, so code that takes a row out of the
        // list takes over its disposal.
        foreach (var row in AscendItemRequireViewStates)
        {
            row.Dispose();
        }
    }
}
