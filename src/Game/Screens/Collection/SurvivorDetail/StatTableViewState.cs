using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>A stat table: its rows by name, in display order, and its tap.</summary>
public abstract class StatTableViewState : AppViewState, IStatTableState
{
    private readonly Subject<Unit> _onTableClicked = new();

    protected StatTableViewState(IEnumerable<string> rowNames)
    {
        foreach (var name in rowNames)
        {
            Rows.Add(name, new SurvivorStatElementViewState());
        }
    }

    /// <summary>Row name (the view's row object is named after it, with "Value") to its state.</summary>
    public OrderedDictionary<string, SurvivorStatElementViewState> Rows { get; } = new();

    public Observable<Unit> OnTableClicked => _onTableClicked;

    void IStatTableState.InvokeTableClicked() => _onTableClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        _onTableClicked.Dispose();
        foreach (var row in Rows.Values)
        {
            row.Dispose();
        }
    }
}
