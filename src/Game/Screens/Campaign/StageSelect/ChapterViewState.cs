using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>The chapter map: its stage nodes in map order and how many of the road's lines show.</summary>
public sealed class ChapterViewState : AppViewState
{
    public ReactiveProperty<int> LineDisplayAmount { get; } = new();

    public List<StageNodeViewState> StageNodes { get; } = [];

    protected override void DisposeInternal()
    {
        LineDisplayAmount.Dispose();
        StageNodes.ForEach(n => n.Dispose());
    }
}
