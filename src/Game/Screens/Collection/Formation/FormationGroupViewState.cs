/*
 * Holds what one group badge shows and passes its clicks on. FormationGroupBadges creates and
 * fills it, FormationGroupView reads it, and the presenter disposes it a frame after replacing it.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>A group badge under the slots: the group, how many members each stage needs, and the stage reached.</summary>
public sealed class FormationGroupViewState : AppViewState, IFormationGroupState
{
    private readonly Subject<Unit> _onGroupClicked = new();

    public int GroupId { get; init; }

    public ReactiveProperty<string?> GroupResourceKey { get; } = new();

    /// <summary>
    /// Counts from 1; a badge that FormationGroupBadges returns has met at least its default row's
    /// minimum.
    /// </summary>
    public ReactiveProperty<int> CurrentStage { get; } = new();

    /// <summary>
    /// The member count this stage requires, not the number of members placed.
    /// </summary>
    public ReactiveProperty<int> FirstStageCount { get; } = new();

    public ReactiveProperty<int> SecondStageCount { get; } = new();

    public ReactiveProperty<int> ThirdStageCount { get; } = new();

    public Observable<Unit> OnGroupClicked => _onGroupClicked;

    void IFormationGroupState.InvokeGroupClicked() => _onGroupClicked.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        foreach (var item in new IDisposable[] { GroupResourceKey, CurrentStage, FirstStageCount, SecondStageCount, ThirdStageCount, _onGroupClicked })
        {
            item.Dispose();
        }
    }
}
