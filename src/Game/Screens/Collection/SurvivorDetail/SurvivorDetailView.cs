/*
 * Draws the survivor detail page from its view state and reports taps back to it. Initialize
 * connects the buttons first, then binds the changing values, and awaits the icons, the figure,
 * the passive copies and the two upgrade panels one after another. Several bindings switch the
 * same scene objects, so visibility depends on more than one flag. The upgrade tutorial runs
 * outside the view state: its overlays are changed by a tap here and by the presenter calling the
 * public Finish methods.
 */
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>
/// The survivor detail page. Stars, group badges, role and figure are read once; everything else follows its
/// property. The two panels share one dim backdrop that stays while either is open.
/// </summary>
public sealed class SurvivorDetailView : AppView<SurvivorDetailViewState>
{
    public Button returnButton = null!;
    public Button homeButton = null!;
    public Text survivorName = null!;
    public Text specialSkillTitle = null!;
    public Text specialSkillLevel = null!;
    public Text specialSkillDescription = null!;
    /// <summary>
    /// Paired by index with groupNames, which must be at least as long as the part of this list
    /// that is used.
    /// </summary>
    public List<Image> groups = new();
    public List<Text> groupNames = new();
    public Image role = null!;
    public Button roleButton = null!;
    public List<SceneObject> stars = new();
    public Image specialSkillIcon = null!;
    public Button tightSkillPanel = null!;
    public Button extendSkillPanel = null!;
    public StatTableView shortTable = null!;
    public StatTableView extendTable = null!;
    public Button tightenButton = null!;
    public Button extendButton = null!;
    public Text rank = null!;
    public Button extendPassiveDetailButton = null!;
    public SceneObject uniquePassiveDetail = null!;
    public Transform uniquePassiveContainer = null!;
    /// <summary>
    /// Copied once per passive entry; it must carry a UniquePassiveDetailView component.
    /// </summary>
    public Prefab uniquePassiveItem = null!;
    public Button backgroundButton = null!;
    public SceneObject leftPanelGO = null!;
    public FigureGraphic skeletonGraphic = null!;
    public Button skipTutorialButton = null!;
    /// <summary>
    /// The three raycast objects are the tutorial's steps in order: the intro, the page's level-up
    /// button, then the button inside the panel.
    /// </summary>
    public Button raycastUpgradeIntro = null!;
    public SceneObject raycastLevelUpOpen = null!;
    public SceneObject raycastLevelUpClick = null!;
    public List<SceneObject> tutorialBlockList = new();
    /// <summary>
    /// The object shared by both upgrade panels, active while at least one of them is on.
    /// </summary>
    public SceneObject container = null!;
    public Text userGold = null!;
    public Text userExperience = null!;
    public Text survivorLevel = null!;
    public NoticeableButtonView levelUpButton = null!;
    public SurvivorLevelUpView levelUpView = null!;
    public Text survivorRank = null!;
    public NoticeableButtonView rankUpButton = null!;
    public SurvivorRankUpView rankUpView = null!;

    protected override async Task Initialize(SurvivorDetailViewState viewState)
    {
        // The Invoke methods are explicit interface implementations, so they can be reached only
        // through a variable of the interface type.
        ISurvivorDetailViewState sender = viewState;
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(sender.InvokeHomeButtonClicked);
        roleButton.SetOnClickDestination(sender.InvokeRoleButtonClicked);
        levelUpButton.button.SetOnClickDestination(sender.InvokeLevelUpButtonClicked);
        rankUpButton.button.SetOnClickDestination(sender.InvokeRankUpButtonClicked);
        tightSkillPanel.SetOnClickDestination(sender.InvokeTightSkillPanelClicked);
        extendSkillPanel.SetOnClickDestination(sender.InvokeExtendSkillPanelClicked);
        tightenButton.SetOnClickDestination(sender.InvokeTightenButtonClicked);
        extendButton.SetOnClickDestination(sender.InvokeExtendButtonClicked);
        backgroundButton.SetOnClickDestination(sender.InvokeBackgroundButtonClicked);
        // Neither table is awaited, so the rest of the page does not wait for them.
        shortTable.InitializeAsync(viewState.ShortTableViewState).FireAndForget();
        extendTable.InitializeAsync(viewState.ExtendTableViewState).FireAndForget();
        await SetupSurvivorDisplay(viewState);
        // The skill panel's binding in SetupSurvivorDisplay also sets shortTable and extendButton,
        // so whichever callback runs last decides whether those two are visible.
        this.BindEveryFrame(viewState.IsExtendTable, extended =>
        {
            GO.SetActive(shortTable.SceneObject, !extended);
            GO.SetActive(extendButton.SceneObject, !extended);
            GO.SetActive(leftPanelGO, !extended);
            GO.SetActive(extendTable.SceneObject, extended);
            GO.SetActive(tightenButton.SceneObject, extended);
        });
        var levelUp = viewState.SurvivorLevelUpViewState;
        var rankUp = viewState.SurvivorRankUpViewState;
        // Each binding also looks at the other panel's flag. Checking only its own would hide the
        // container when one panel closes while the other is open; with both checks, the swap from
        // rank-up to level-up ends with the container active.
        this.BindEveryFrame(levelUp.IsOn, on => GO.SetActive(container, on || rankUp.IsOn.Value));
        this.BindEveryFrame(rankUp.IsOn, on => GO.SetActive(container, on || levelUp.IsOn.Value));
        this.BindEveryFrame(viewState.UserGold, gold => userGold.Value = Common.NumberText.Of(gold));
        this.BindEveryFrame(viewState.UserExperience, experience => userExperience.Value = Common.NumberText.Of(experience));
        this.BindEveryFrame(viewState.PassiveRank, value => rank.Value = value ?? "");
        this.BindEveryFrame(viewState.IsExtendPassiveDetail, open => GO.SetActive(uniquePassiveDetail, open));
        await SetupUniquePassiveDetail(viewState);
        // Connected only after the passive copies are ready, so this button does nothing while
        // they are still being built.
        extendPassiveDetailButton.SetOnClickDestination(sender.InvokeExtendPassiveDetailButtonClicked);
        await levelUpView.InitializeAsync(levelUp);
        await rankUpView.InitializeAsync(rankUp);
        // Comes after both panels are initialized, as the tutorial leads the player into the
        // level-up panel.
        CollectionViews.SetupTutorial(Enums.Tutorial.UpgradeUnit, skipTutorialButton, tutorialBlockList, SetupUnitUpgradeTutorial);
    }

    /// <summary>The upgrade tutorial's first overlay, while the tutorial is not finished; its tap leads to the page's level-up button.</summary>
    public void SetupUnitUpgradeTutorial()
    {
        raycastUpgradeIntro.SetOnClickDestination(() =>
        {
            GO.SetActive(raycastUpgradeIntro.SceneObject, false);
            GO.SetActive(raycastLevelUpOpen, true);
        });
        // A missing tutorial record does not match the pattern, so the intro stays hidden just as
        // it does for a finished tutorial.
        GO.SetActive(raycastUpgradeIntro.SceneObject, UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.UpgradeUnit) is { isNew: true });
    }

    /// <summary>
    /// Called by the presenter once the page's level-up button has opened the panel during the
    /// tutorial; moves the overlay on to the button inside it.
    /// </summary>
    public void FinishLevelUpOpenTutorial()
    {
        GO.SetActive(raycastLevelUpOpen, false);
        GO.SetActive(raycastLevelUpClick, true);
    }

    /// <summary>
    /// Called by the presenter after the level-up tap in the tutorial; the skip button goes too, as
    /// nothing is left to skip.
    /// </summary>
    public void FinishUnitUpgradeTutorial()
    {
        GO.SetActive(raycastLevelUpClick, false);
        GO.SetActive(skipTutorialButton.SceneObject, false);
    }

    /// <summary>
    /// Binds the texts, with null shown as empty, and then reads the fixed parts once. Later
    /// changes to rarity, groups, role or figure would not reach the screen.
    /// </summary>
    private async Task SetupSurvivorDisplay(SurvivorDetailViewState viewState)
    {
        this.BindEveryFrame(viewState.SurvivorName, value => survivorName.Value = value ?? "");
        this.BindEveryFrame(viewState.SpecialSkillTitle, value => specialSkillTitle.Value = value ?? "");
        this.BindEveryFrame(viewState.SpecialSkillLevel, value => specialSkillLevel.Value = value ?? "");
        this.BindEveryFrame(viewState.SpecialSkillDescription, value => specialSkillDescription.Value = value ?? "");
        this.BindEveryFrame(viewState.SurvivorLevel, value => survivorLevel.Value = value ?? "");
        this.BindEveryFrame(viewState.SurvivorRank, value => survivorRank.Value = value ?? "");
        this.BindEveryFrame(viewState.SpecialSkillResourceKey, key =>
        {
            // A null key leaves the current icon in place. The load is not awaited, so a slow icon
            // does not hold up the page.
            if (key is not null)
            {
                AssetLoadUtility.ExceptionHandledLoad(specialSkillIcon, key).FireAndForget();
            }
        });
        // The extended skill panel covers the short table and its button, whichever table is chosen.
        this.BindEveryFrame(viewState.IsExtendSkillInfo, extended =>
        {
            GO.SetActive(tightSkillPanel.SceneObject, !extended);
            GO.SetActive(shortTable.SceneObject, !extended);
            GO.SetActive(extendButton.SceneObject, !extended);
            GO.SetActive(extendSkillPanel.SceneObject, extended);
        });
        CollectionViews.LightStars(stars, CardTier.Stars(viewState.Rarity.Value));
        // Stops at the shorter list. With three badges and two entries, the third badge keeps the
        // state it has in the scene.
        for (var i = 0; i < groups.Count && i < viewState.SurvivorGroupStates.Count; i++)
        {
            var entry = viewState.SurvivorGroupStates[i];
            GO.SetActive(groups[i].SceneObject, !entry.IsDisabled.Value);
            GO.SetActive(groupNames[i].SceneObject, !entry.IsDisabled.Value);
            // A disabled entry has had both its objects hidden above and carries no name or icon
            // to load.
            if (entry.IsDisabled.Value)
            {
                continue;
            }
            groupNames[i].Value = entry.GroupName.Value ?? "";
            if (entry.ResourceKey.Value is { } key)
            {
                // Awaited inside the loop, so the second badge is set up only after the first icon
                // has loaded.
                await ItemIcon.LoadNativeSize(groups[i], key);
            }
        }
        if (viewState.RoleResourceKey.Value is { } roleKey)
        {
            await ItemIcon.LoadNativeSize(role, roleKey);
        }
        if (viewState.SkeletonResourceKey.Value is { } skeleton)
        {
            await CollectionViews.LoadFigure(skeletonGraphic, skeleton);
        }
    }

    /// <summary>
    /// Adds copies without removing earlier ones, so it must run once per page. Each entry is
    /// awaited before the next copy is made, which keeps the copies in list order.
    /// </summary>
    private async Task SetupUniquePassiveDetail(SurvivorDetailViewState viewState)
    {
        var index = 0;
        foreach (var entry in viewState.UniquePassiveStates)
        {
            var copy = SceneObject.Instantiate(uniquePassiveItem, uniquePassiveContainer);
            // The index goes up after use, so the copies' names end in 0, 1, 2 and so on.
            copy.Name = uniquePassiveItem.Name + index++;
            await copy.GetComponent<UniquePassiveDetailView>()!.InitializeAsync(entry);
        }
    }
}
