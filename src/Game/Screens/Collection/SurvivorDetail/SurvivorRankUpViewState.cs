/*
 * Holds what the rank-up panel shows and passes its button clicks on. SurvivorRankUpFill writes
 * the properties and SurvivorRankUpView binds to them. Clicks go the other way: the view calls the
 * ISurvivorRankUpState methods, which publish on private subjects that listeners see only as
 * observables.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The rank-up panel: the rank line, the new level cap and passive, the two items it takes.</summary>
public sealed class SurvivorRankUpViewState : AppViewState, ISurvivorRankUpState
{
    private readonly Subject<Unit> _onRankUpClicked = new();
    private readonly Subject<Unit> _onLevelUpClicked = new();

    public ReactiveProperty<bool> IsOn { get; } = new();

    public ReactiveProperty<string?> Rank { get; } = new();

    public ReactiveProperty<string?> NextRank { get; } = new();

    public ReactiveProperty<string?> LevelCap { get; } = new();

    public ReactiveProperty<string?> PassiveTitle { get; } = new();

    public ReactiveProperty<string?> PassiveInfo { get; } = new();

    /// <summary>Left empty: ranking up takes no gold, so none is shown.</summary>
    public ReactiveProperty<string?> GoldCost { get; } = new();

    public ReactiveProperty<bool> IsMax { get; } = new();

    /// <summary>
    /// True once the level reaches the rank's cap. It can be true together with IsMax, since the
    /// two are worked out separately.
    /// </summary>
    public ReactiveProperty<bool> CanRankUp { get; } = new();

    public Observable<Unit> OnRankUpClicked => _onRankUpClicked;

    public Observable<Unit> OnLevelUpClicked => _onLevelUpClicked;

    public List<ItemRequireViewState> ItemsRequireViewStates { get; private set; } = new();

    /// <summary>
    /// Does not dispose the list it replaces. The fill calls it only while the list is empty, so no
    /// state is dropped undisposed.
    /// </summary>
    public void SetItems(List<ItemRequireViewState> items) => ItemsRequireViewStates = items;

    void ISurvivorRankUpState.InvokeRankUpClicked() => _onRankUpClicked.OnNext(Unit.Default);

    void ISurvivorRankUpState.InvokeLevelUpClicked() => _onLevelUpClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        IsOn.Dispose();
        Rank.Dispose();
        NextRank.Dispose();
        LevelCap.Dispose();
        PassiveTitle.Dispose();
        PassiveInfo.Dispose();
        GoldCost.Dispose();
        IsMax.Dispose();
        CanRankUp.Dispose();
        _onRankUpClicked.Dispose();
        _onLevelUpClicked.Dispose();
        // The panel owns its item states, so they end with it.
        foreach (var item in ItemsRequireViewStates)
        {
            item.Dispose();
        }
    }
}
