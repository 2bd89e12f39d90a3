/*
 * Fills one row of the group list from its state. The name stays bound, while the icon, stages and
 * mask are read once during initialization, so the presenter must set them beforehand.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.GroupList;

/// <summary>A group row: icon, name over its shadow, a slot per stage (slots without a stage hidden), and the mask.</summary>
public sealed class GroupListItemView : AppView<GroupListItemViewState>
{
    public Text groupName = null!;
    public Text groupNameShadow = null!;
    public Image icon = null!;
    public List<SceneObject> stagesGO = new();
    public List<GroupStageView> stagesInfo = new();
    public SceneObject unselectedMask = null!;

    protected override async Task Initialize(GroupListItemViewState viewState)
    {
        this.BindEveryFrame(viewState.GroupName, value =>
        {
            groupName.Value = value ?? "";
            groupNameShadow.Value = value ?? "";
        });
        // Without a key the icon keeps whatever it already shows.
        if (viewState.PotraitResourceKey.Value is { } key)
        {
            await ItemIcon.LoadNativeSize(icon, key);
        }
        // Runs over the row's slots, not the stages: with three slots and two stages the third
        // slot is hidden, and a fourth stage would not be shown.
        for (var i = 0; i < stagesInfo.Count; i++)
        {
            var shown = i < viewState.StageStates.Count;
            if (shown)
            {
                await stagesInfo[i].InitializeAsync(viewState.StageStates[i]);
            }
            // The lamps are a separate list that may be shorter than the descriptions.
            if (i < stagesGO.Count)
            {
                GO.SetActive(stagesGO[i], shown);
            }
            GO.SetActive(stagesInfo[i].SceneObject, shown);
        }
        GO.SetActive(unselectedMask, !viewState.IsSelected.Value);
    }
}
