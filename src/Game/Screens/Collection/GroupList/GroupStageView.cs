/*
 * Fills one stage's text from its view state once, at initialization; it reads the value without
 * binding to it, so a later change of Description does not reach the text.
 */
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>A stage slot: an empty description keeps the layout's text.</summary>
public sealed class GroupStageView : AppView<GroupStageViewState>
{
    public Text description = null!;

    protected override Task Initialize(GroupStageViewState viewState)
    {
        if (!string.IsNullOrEmpty(viewState.Description.Value))
        {
            description.Value = viewState.Description.Value;
        }
        return Task.CompletedTask;
    }
}
