using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>One stage on the chapter map: its number, difficulty, whether it is open, current or chosen, and its taps.</summary>
public sealed class StageNodeViewState : AppViewState, IStageNodeState
{
    private readonly Subject<float> _onStageNodeClickedSubject = new();

    public ReactiveProperty<int> Level { get; } = new();

    public ReactiveProperty<int> Difficulty { get; } = new(1);

    public ReactiveProperty<int> StageId { get; } = new();

    public ReactiveProperty<bool> IsSelect { get; } = new();

    public ReactiveProperty<bool> IsCurrent { get; } = new();

    public ReactiveProperty<bool> IsReleased { get; } = new();

    public ReactiveProperty<bool> IsActive { get; } = new();

    public Observable<float> OnStageNodeClickedSubject => _onStageNodeClickedSubject;

    /// <summary>The node's x on the map, written by its view when it binds.</summary>
    public float NodePos { get; set; }

    /// <summary>The page's handler for this node's taps; replaced whenever the node is set up again.</summary>
    public IDisposable? OnNodeClickedSubscription { get; set; }

    public void InvokeStageNodeClicked(float posX) => _onStageNodeClickedSubject.OnNext(posX);

    protected override void DisposeInternal()
    {
        Level.Dispose();
        Difficulty.Dispose();
        StageId.Dispose();
        IsSelect.Dispose();
        IsCurrent.Dispose();
        IsReleased.Dispose();
        IsActive.Dispose();
        _onStageNodeClickedSubject.Dispose();
    }
}
