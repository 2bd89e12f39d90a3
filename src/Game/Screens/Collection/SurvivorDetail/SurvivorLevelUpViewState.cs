using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The level-up panel: the level line, the stat rows, the two costs and whether the rank's cap is reached.</summary>
public sealed class SurvivorLevelUpViewState : AppViewState, ISurvivorLevelUpState
{
    private readonly Subject<int> _onLevelUpClicked = new();

    public ReactiveProperty<bool> IsOn { get; } = new();

    public ReactiveProperty<string?> Level { get; } = new();

    /// <summary>Never set: the click carries 0.</summary>
    public ReactiveProperty<int> SurvivorId { get; } = new();

    public ReactiveProperty<string?> GoldCost { get; } = new();

    public ReactiveProperty<string?> ExpCost { get; } = new();

    public ReactiveProperty<bool> IsMax { get; } = new();

    public Observable<int> OnLevelUpClicked => _onLevelUpClicked;

    public List<SurvivorLevelUpArgumentViewState> ArgumentViewStates { get; private set; } = new();

    /// <summary>Replaces the rows, once, when the panel is first filled.</summary>
    public void SetArguments(List<SurvivorLevelUpArgumentViewState> rows) => ArgumentViewStates = rows;

    void ISurvivorLevelUpState.InvokeLevelUpClicked() => _onLevelUpClicked.OnNext(SurvivorId.Value);

    protected override void DisposeInternal()
    {
        IsOn.Dispose();
        Level.Dispose();
        SurvivorId.Dispose();
        GoldCost.Dispose();
        ExpCost.Dispose();
        IsMax.Dispose();
        _onLevelUpClicked.Dispose();
        foreach (var row in ArgumentViewStates)
        {
            row.Dispose();
        }
    }
}
