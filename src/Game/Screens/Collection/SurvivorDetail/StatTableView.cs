using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>A stat table: each row view pairs with the state row of its name; a tap anywhere sends the table's click.</summary>
public sealed class StatTableView : AppView<StatTableViewState>
{
    public Button button = null!;

    /// <summary>Row name to its view, as laid out ("Health" for the object "HealthValue").</summary>
    public Dictionary<string, SurvivorStatElementView> rows = new();

    protected override async Task Initialize(StatTableViewState viewState)
    {
        var started = new List<Task>();
        foreach (var (name, row) in viewState.Rows)
        {
            if (rows.TryGetValue(name, out var view))
            {
                started.Add(view.InitializeAsync(row));
            }
        }
        button.SetOnClickDestination(((IStatTableState)viewState).InvokeTableClicked);
        await Task.WhenAll(started);
    }
}
