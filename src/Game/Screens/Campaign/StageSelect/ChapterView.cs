/*
 * Shows the nodes and lit road of a chapter map as far as the bound amount says. Initialize pairs
 * nodes with states by index and hides nodes without one, then binds LineDisplayAmount. It waits
 * for the nodes last, so the binding is in place while they still load.
 */
using LastBasement.Engine;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>The chapter map: its stage nodes in map order and the road lines between them, shown as far as cleared.</summary>
public sealed class ChapterView : AppView<ChapterViewState>
{
    public List<StageNodeView> stageNodeButtons = [];
    public List<SceneObject> lines = [];

    protected override async Task Initialize(ChapterViewState viewState)
    {
        var inits = new List<Task>();
        for (var i = 0; i < stageNodeButtons.Count; i++)
        {
            var has = i < viewState.StageNodes.Count;
            GO.SetActive(stageNodeButtons[i].SceneObject, has);
            if (has)
            {
                inits.Add(stageNodeButtons[i].InitializeAsync(viewState.StageNodes[i]));
            }
        }
        this.BindEveryFrame(viewState.LineDisplayAmount, amount =>
        {
            // Nodes have one gap fewer than their count, so Count - 2 is the last line that joins
            // two of them.
            for (var i = 0; i < lines.Count && i <= stageNodeButtons.Count - 2; i++)
            {
                GO.SetActive(lines[i], i < amount);
            }
            for (var i = 0; i < stageNodeButtons.Count; i++)
            {
                GO.SetActive(stageNodeButtons[i].SceneObject, i < amount + 1);
            }
        });
        await Task.WhenAll(inits);
    }
}
