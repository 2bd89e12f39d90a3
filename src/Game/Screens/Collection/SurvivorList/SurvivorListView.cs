/*
 * Connects the list's state to its widgets. Initialize wires the navigation buttons and skill
 * texts once, calls SetupSurvivorDisplay for the replaceable bindings, then builds the cards and
 * sets up the tutorial. The binding on SelectedSurvivorId leads to Refresh, which reads the
 * groups, role picture and figure straight from the state, because those have no binding of their
 * own. ReloadDisplay redraws the grid alone. Taps go the other way, through ISurvivorListViewState
 * into the state's observables.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>
/// The survivor list: the info panel of the selected survivor (figure, stars, groups, role, passive, stats) and the
/// card grid. The panel's bindings are replaced as a whole when the display is set up again, so one tap sends one click.
/// </summary>
public sealed class SurvivorListView : AppView<SurvivorListViewState>
{
    public Button returnButton = null!;
    public Button homeButton = null!;
    public Button shopButton = null!;
    public Text survivorName = null!;
    public List<SceneObject> stars = new();
    public List<SurvivorGroup> survivorGroups = new();
    public Image roleImage = null!;
    public Button roleButton = null!;
    public Image skillIcon = null!;
    public Text skillName = null!;
    public Text skillLevel = null!;
    public Button characterDetailButton = null!;
    public Text preparedTime = null!;
    public Text energy = null!;
    public Text health = null!;
    public Text damageType = null!;
    public Text damage = null!;
    public Text moveSpeed = null!;
    public Text attackSpeed = null!;
    public Text survivorLevel = null!;
    public Button formationButton = null!;
    public Button sortButton = null!;
    public Button skipTutorialButton = null!;
    public SceneObject tutorialBlocker = null!;
    public List<SceneObject> tutorialBlockList = new();
    public FigureGraphic skeletonGraphic = null!;
    public Transform cardContainer = null!;
    public Prefab cardTemplate = null!;

    /// <summary>
    /// Holds the bindings of the latest SetupSurvivorDisplay call; assigning a new set disposes the
    /// one before it.
    /// </summary>
    private readonly SerialDisposable _display = new();

    protected override async Task Initialize(SurvivorListViewState viewState)
    {
        // Ties whichever set of bindings is current to the scene object's lifetime.
        _display.AddTo(SceneObject);
        this.BindEveryFrame(viewState.SkillResourceKey, key =>
        {
            // A null key starts no load, so the picture already shown stays. The load is not
            // awaited, so a slow icon does not hold up the rest of the setup.
            if (key is not null)
            {
                AssetLoadUtility.ExceptionHandledLoad(skillIcon, key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.SkillName, value => skillName.Value = value ?? "");
        this.BindEveryFrame(viewState.SkillLevel, value => skillLevel.Value = value ?? "");
        this.BindEveryFrame(viewState.SurvivorLevel, value => survivorLevel.Value = value ?? "");
        // The state implements the Invoke methods explicitly, so they can be called only through
        // the interface.
        ISurvivorListViewState sender = viewState;
        returnButton.SetOnClickDestination(sender.InvokeReturnButtonClicked);
        homeButton.SetOnClickDestination(sender.InvokeHomeButtonClicked);
        shopButton.SetOnClickDestination(sender.InvokeShopButtonClicked);
        characterDetailButton.SetOnClickDestination(sender.InvokeSurvivorDetailClicked);
        formationButton.SetOnClickDestination(sender.InvokeFormationButtonClicked);
        sortButton.SetOnClickDestination(sender.InvokeSortButtonClicked);
        await SetupSurvivorDisplay(viewState);
        // Cards are set up one after another, and other code can run during each await. ToList
        // walks a copy, because a change to the live list in between would make its enumerator
        // throw InvalidOperationException.
        foreach (var card in viewState.SurvivorCardList.ToList())
        {
            await CreateCard(card);
        }
        CollectionViews.SetupTutorial(Enums.Tutorial.UpgradeUnit, skipTutorialButton, tutorialBlockList, SetupUnitUpgradeTutorial);
    }

    /// <summary>Binds the info panel to the state again, replacing every binding and listener of the previous call.</summary>
    public Task SetupSurvivorDisplay(SurvivorListViewState viewState)
    {
        var bindings = new CompositeDisposable();
        // Assigned before anything is added, so the old bindings and listeners are gone before the
        // new ones attach. If the holder is already disposed, the new set is disposed at once, and
        // so is whatever is added to it afterwards.
        _display.Disposable = bindings;
        this.BindEveryFrame(viewState.SurvivorName, value => survivorName.Value = value ?? "").AddTo(bindings);
        this.BindEveryFrame(viewState.Rarity, rarity => CollectionViews.LightStars(stars, CardTier.Stars(rarity))).AddTo(bindings);
        // This binding alone starts Refresh. The group, role and skeleton values have to be in the
        // state by the time it runs, since changing them redraws nothing by itself.
        this.BindEveryFrame(viewState.SelectedSurvivorId, _ => Refresh(viewState).FireAndForget()).AddTo(bindings);
        ISurvivorListViewState sender = viewState;
        roleButton.AddListener(sender.InvokeRoleButtonClicked).AddTo(bindings);
        foreach (var group in survivorGroups)
        {
            // Each badge sends the same click without an argument, so the receiver cannot tell
            // which group was tapped.
            group.button.AddListener(sender.InvokeGroupButtonClicked).AddTo(bindings);
        }
        this.BindEveryFrame(viewState.PreparedTime, value => preparedTime.Value = NumberText.Of(value)).AddTo(bindings);
        this.BindEveryFrame(viewState.Energy, value => energy.Value = NumberText.Of(value)).AddTo(bindings);
        this.BindEveryFrame(viewState.Health, value => health.Value = NumberText.Of(value)).AddTo(bindings);
        this.BindEveryFrame(viewState.DamageType, value => damageType.Value = value ?? "").AddTo(bindings);
        this.BindEveryFrame(viewState.Damage, value => damage.Value = NumberText.Of(value)).AddTo(bindings);
        this.BindEveryFrame(viewState.MoveSpeed, value => moveSpeed.Value = NumberText.Of(value)).AddTo(bindings);
        this.BindEveryFrame(viewState.AttackSpeed, value => attackSpeed.Value = NumberText.Of(value)).AddTo(bindings);
        return Task.CompletedTask;
    }

    /// <summary>Rebuilds the card grid from the state's list; the old cards go at the end of the frame.</summary>
    public void ReloadDisplay(SurvivorListViewState viewState)
    {
        GO.Clear(cardContainer);
        foreach (var card in viewState.SurvivorCardList)
        {
            // Not awaited, unlike in Initialize: the cards are started in one pass and the method
            // can return before they are ready.
            CreateCard(card).FireAndForget();
        }
    }

    /// <summary>The upgrade tutorial's blocker and skip, shown while it is in play and not yet finished.</summary>
    public void SetupUnitUpgradeTutorial()
    {
        // Without a RuntimeData instance the comparison is null against a number, which is false,
        // so the tutorial row is not even looked up. A missing row fails the pattern as well. In
        // both cases the blocker and the skip button are hidden.
        var show = RuntimeData.Instance?.TutorialInPlay == (int)Enums.Tutorial.UpgradeUnit
            && UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.UpgradeUnit) is { isNew: true };
        GO.SetActive(tutorialBlocker, show);
        GO.SetActive(skipTutorialButton.SceneObject, show);
    }

    private Task CreateCard(SurvivorCardViewState card)
    {
        var copy = SceneObject.Instantiate(cardTemplate, cardContainer);
        // The name carries the id: a template named Card and survivor 12 give Card12.
        copy.Name = cardTemplate.Name + card.SurvivorId;
        var view = copy.GetComponent<SurvivorCardView>()!;
        return view.InitializeAsync(card);
    }

    private async Task Refresh(SurvivorListViewState viewState)
    {
        // Badges and group states are paired by index up to the end of the shorter list. With
        // three badges and two states, the third badge keeps what it showed before.
        for (var i = 0; i < survivorGroups.Count && i < viewState.SurvivorGroupStates.Count; i++)
        {
            var widget = survivorGroups[i];
            var entry = viewState.SurvivorGroupStates[i];
            GO.SetActive(widget.container, !entry.IsDisabled.Value);
            widget.groupName.Value = entry.Name.Value ?? "";
            if (entry.ResourceKey.Value is { } icon)
            {
                // The loads are awaited in turn, so the next badge is not touched until this one
                // is done, and the role picture and figure come last. A null key leaves the
                // present picture in place.
                await ItemIcon.LoadNativeSize(widget.icon, icon);
            }
        }
        if (viewState.RoleResourceKey.Value is { } role)
        {
            await ItemIcon.LoadNativeSize(roleImage, role);
        }
        if (viewState.SkeletonResourceKey.Value is { } skeleton)
        {
            await CollectionViews.LoadFigure(skeletonGraphic, skeleton);
        }
    }
}
