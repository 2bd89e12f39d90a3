using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>
/// The rank-up pop-up: the rank line, the cap and passive it brings, the two items; the rank-up button once the level
/// cap is reached, else the hint and a way to the level-up panel. Its buttons answer once the items are in place.
/// </summary>
public sealed class SurvivorRankUpView : AppView<SurvivorRankUpViewState>
{
    public Text rank = null!;
    public Button rankUpbutton = null!;
    public Button toLvUpbutton = null!;
    public Text capText = null!;
    public Text passiveTitle = null!;
    public Text passiveInfo = null!;
    public SceneObject hint = null!;
    public Text goldRequire = null!;
    public SceneObject maxedLevelGO = null!;
    public List<SceneObject> maxedDisableGOs = new();
    public List<ItemRequireView> itemsRequire = new();

    protected override async Task Initialize(SurvivorRankUpViewState viewState)
    {
        this.BindEveryFrame(viewState.IsOn, on => GO.SetActive(SceneObject, on));
        this.BindEveryFrame(viewState.Rank, value => rank.Value = value ?? "");
        this.BindEveryFrame(viewState.LevelCap, value => capText.Value = value ?? "");
        this.BindEveryFrame(viewState.PassiveTitle, value => passiveTitle.Value = value ?? "");
        this.BindEveryFrame(viewState.PassiveInfo, value => passiveInfo.Value = value ?? "");
        this.BindEveryFrame(viewState.GoldCost, value => goldRequire.Value = value ?? "");
        this.BindEveryFrame(viewState.IsMax, isMax => MaxedObjects.Apply(isMax, maxedLevelGO, maxedDisableGOs));
        this.BindEveryFrame(viewState.CanRankUp, can =>
        {
            GO.SetActive(rankUpbutton.SceneObject, can);
            GO.SetActive(toLvUpbutton.SceneObject, !can);
            GO.SetActive(hint, !can);
        });
        for (var i = 0; i < itemsRequire.Count && i < viewState.ItemsRequireViewStates.Count; i++)
        {
            await itemsRequire[i].InitializeAsync(viewState.ItemsRequireViewStates[i]);
        }
        ISurvivorRankUpState sender = viewState;
        rankUpbutton.SetOnClickDestination(sender.InvokeRankUpClicked);
        toLvUpbutton.SetOnClickDestination(sender.InvokeLevelUpClicked);
    }
}
