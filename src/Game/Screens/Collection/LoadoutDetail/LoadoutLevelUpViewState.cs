using LastBasement.Game.Screens.Collection.SurvivorDetail;
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutDetail;

/// <summary>The loadout level-up panel: the level line, the four value rows and the costs.</summary>
public sealed class LoadoutLevelUpViewState : AppViewState, ILoadoutLevelUpState
{
    private readonly Subject<int> _onLevelUpClicked = new();

    public ReactiveProperty<bool> IsOn { get; } = new();

    public ReactiveProperty<string?> Level { get; } = new();

    public ReactiveProperty<int> LoadoutId { get; } = new();

    public ReactiveProperty<int> GoldCost { get; } = new();

    public ReactiveProperty<int> ExpCost { get; } = new();

    public ReactiveProperty<bool> IsMax { get; } = new();

    public Observable<int> OnLevelUpClicked => _onLevelUpClicked;

    /// <summary>The rows share the survivor panel's row: a name and a value now and after.</summary>
    public List<SurvivorLevelUpArgumentViewState> LoadoutArgumentViewStates { get; } = new();

    void ILoadoutLevelUpState.InvokeLevelUpClicked() => _onLevelUpClicked.OnNext(LoadoutId.Value);

    protected override void DisposeInternal()
    {
        foreach (var item in new IDisposable[] { IsOn, Level, LoadoutId, GoldCost, ExpCost, IsMax, _onLevelUpClicked })
        {
            item.Dispose();
        }
        foreach (var row in LoadoutArgumentViewStates)
        {
            row.Dispose();
        }
    }
}
