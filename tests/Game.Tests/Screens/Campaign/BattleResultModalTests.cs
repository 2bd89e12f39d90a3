/*
 * Opens the battle result modal through the same service call for wins, defeats, repeats and
 * several stages, then reads what it shows and where its buttons lead. Open is the common path: it
 * stores gathered gold in the resource manager, notes the error count, triggers the finish and
 * returns the top modal. Gathered items must be in the manager before the finish is triggered,
 * because the card's gold includes them. Rewards and Owned turn the card's slots and the save's
 * balances into arrays whose order the assertions rely on. One ShopScreens fixture per test holds
 * the services, pages, log and ads, and is disposed with the test.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Screens.Campaign.BattleResult;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Shell.Widgets.Tutorials;
using LastBasement.Game.Tests.Screens.Shop;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>What the result card shows for each outcome on the shipped stages, the battle having gathered some gold.</summary>
public sealed class BattleResultModalTests : IDisposable
{
    private readonly ShopScreens _f = new();
    /// <summary>
    /// Error count taken by Open just before the finish is triggered, so the outcome test can skip
    /// earlier errors and judge only those that opening the card caused.
    /// </summary>
    private int _errorsBeforeOpen;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Amounts lists the five slots in display order, with an empty string for a slot that shows
    /// nothing. Gathered gold is added to the stage's gold: 150 + 20 gives "170" in the first row,
    /// and 190 + 1000 gives "1190" on stage 1. A repeated win loses the crystals and medals but
    /// gains the ad button, and a defeat empties all five slots.
    /// </summary>
    public static TheoryData<ResultCase> Cases => new()
    {
        // Stage 0 Normal: gold 150, experience 100, crystals 30 (first clear), medals 2 (first clear), parts 50.
        new ResultCase(true, 0, 1, FirstClear: true, Gathered: 20, ["170", "100", "50", "30", "2"], "Continue", Ads: false, "Normal", "The Garage", "New survivor: Stella", FeatureModel: 0),
        new ResultCase(true, 0, 1, FirstClear: false, Gathered: 20, ["170", "100", "50", "", ""], "Continue", Ads: true, "Normal", "The Garage", "New survivor: Stella", FeatureModel: 0),
        new ResultCase(false, 0, 1, FirstClear: true, Gathered: 20, ["", "", "", "", ""], "Retry", Ads: false, "Normal", "The Garage", "New survivor: Stella", FeatureModel: 0),
        // Stage 1 Normal introduces nothing; a four-digit amount has no separator.
        new ResultCase(true, 1, 1, FirstClear: true, Gathered: 1000, ["1190", "130", "60", "32", "2"], "Continue", Ads: false, "Normal", "Main Street", null),
        new ResultCase(true, 0, 2, FirstClear: true, Gathered: 0, ["240", "160", "40", "4", "1"], "Continue", Ads: false, "Hard", "The Garage", "Hard mode", FeatureModel: 3),
        new ResultCase(false, 0, 3, FirstClear: true, Gathered: 0, ["", "", "", "", ""], "Retry", Ads: false, "Nightmare", "The Garage", null),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_card_shows_the_outcome_its_badge_the_stage_the_rewards_largest_first_and_the_feature(ResultCase c)
    {
        var view = Open(c.Victory, c.StageId, c.Difficulty, c.FirstClear, c.Gathered);

        // Sequence equality also checks the order of the slots, not just their values.
        Assert.Equal(c.Amounts, Rewards(view).Select(r => r.Amount.Value));
        // An empty slot keeps its widget in the list but hides its icon, so the icons must follow
        // the amounts slot by slot.
        Assert.Equal(c.Amounts.Select(a => a.Length > 0), Rewards(view).Select(r => r.Icon.SceneObject.ActiveSelf));
        Assert.Equal(c.ContinueText, view.continueButtonText.Value);
        Assert.Equal(c.Ads, view.adsButton.SceneObject.ActiveSelf);
        Assert.Equal(c.Victory, view.victoryObj.root.ActiveSelf);
        Assert.Equal(!c.Victory, view.defeatedObj.root.ActiveSelf);
        Assert.Equal(c.Victory, view.skeletonGraphic.SceneObject.ActiveSelf);
        Assert.Equal(c.DifficultyText, view.difficulty.Value);
        // Difficulty counts from 1 and the colour array from 0, so Normal (1) reads entry 0.
        Assert.Equal(BattleResultModalLayout.BadgeColors[c.Difficulty - 1], view.difficulty.Color);
        Assert.Equal(c.Chapter, view.chapter.Value);
        Assert.Equal(c.Feature is not null, view.introTab.container.ActiveSelf);
        var errors = _f.Log.Errors.Skip(_errorsBeforeOpen).ToArray();
        if (c.Feature is null)
        {
            // The feature table reports the stage it has no row for; nothing else goes wrong.
            Assert.StartsWith($"FeatureIntro data with StageId {c.StageId} and Difficulty {c.Difficulty} ", Assert.Single(errors), StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(errors);
            Assert.Equal(c.Feature, view.introTab.title.Value);
            Assert.NotEmpty(view.introTab.description.Value);
            Assert.Same(Assets.Load<Sprite>(Constant.Textures.GetFeatureModel(c.FeatureModel)), view.introTab.potrait.Sprite);
        }
    }

    [Fact]
    public void Gold_gathered_on_the_rounds_shows_on_its_slot_and_other_gathered_items_show_nowhere()
    {
        // Filled directly because Open is called without a gathered amount and then leaves the
        // manager as it is. The 7 gold turns 150 into 157, while the 9 fuel must not appear in any
        // slot.
        var resources = Resources();
        resources.rewardOnRound[Constant.GoldId] = 7;
        resources.rewardOnRound[Constant.FuelId] = 9;

        var view = Open(true, 0, 1, firstClear: true);

        Assert.Equal(["157", "100", "50", "30", "2"], Rewards(view).Select(r => r.Amount.Value));
    }

    [Fact]
    public void The_ad_after_a_repeated_win_triples_the_multipliable_rewards_shown_and_grants_the_difference_once()
    {
        _f.LoadRewarded();
        var view = Open(true, 0, 1, firstClear: false, gathered: 20);
        // Read after the card has opened, when the rewards it shows are already in the save, so
        // the later difference holds only what the ad adds.
        var before = Owned();

        _f.Click("AdsButton");
        _f.WatchAd();

        // Gold, experience and parts multiply; the first-clear slots stay empty.
        Assert.Equal(["510", "300", "150", "", ""], Rewards(view).Select(r => r.Amount.Value));
        Assert.False(view.adsButton.SceneObject.ActiveSelf);
        var after = Owned();
        // The order is that of Owned: gold, experience, loadout experience, crystals. Gold shows
        // 510 and 170 was already granted, so 340 is added; likewise 300 - 100 = 200 and 150 - 50
        // = 100. Crystals do not multiply.
        Assert.Equal([340, 200, 100, 0], after.Zip(before, (a, b) => a - b));
        Assert.Contains("Watch Ads and x3 current reward", _f.Log.Infos);
    }

    /// <summary>
    /// The continue button leads to stage select after a win and back into battle loading after a
    /// defeat. Only a continued win on difficulty 1 of stage 0 or 1 finishes a tutorial here; the
    /// return button sends no event and finishes none.
    /// </summary>
    public static TheoryData<bool, int, int, string, string, string?, Tutorial?> Buttons => new()
    {
        // won, stage, difficulty, button → page opened, event sent, tutorial finished
        { true, 0, 1, "ContinueButton", "StageSelectPage", "next_stage_tap", Tutorial.FirstVictory },
        { true, 1, 1, "ContinueButton", "StageSelectPage", "next_stage_tap", Tutorial.SecondVictory },
        { true, 1, 2, "ContinueButton", "StageSelectPage", "next_stage_tap", null },
        { false, 0, 1, "ContinueButton", "BattleLoadingPage", "retry_tap", null },
        { true, 0, 1, "ReturnButton", "StageSelectPage", null, null },
        { true, 4, 2, "ReturnButton", "StageSelectPage", null, null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_ends_the_level_closes_the_card_and_leads_on(bool victory, int stageId, int difficulty, string button, string page,
        string? tap, Tutorial? finished)
    {
        var quits = 0;
        // Registered before the card opens, so a quit raised too early or twice would also spoil
        // the count of exactly one.
        Observer.Instance.AddObserver(ObserverKey.OnQuitLevel, _ => quits++);
        Open(victory, stageId, difficulty, firstClear: true);

        _f.Click(button);

        Assert.Equal(1, quits);
        Assert.Empty(_f.ModalNames);
        Assert.Equal(page, _f.Pages.Pages[^1].Identifier);
        // Narrowed to the two tap events, so other attribution events do not disturb the
        // comparison; without an expected tap the list must be empty.
        var taps = _f.Sdk.Attribution.Events.Where(e => e.Name is "next_stage_tap" or "retry_tap").ToArray();
        Assert.Equal(tap is null ? [] : [tap], taps.Select(e => e.Name));
        if (tap is not null)
        {
            // The event counts levels from 1 while stage ids start at 0, so stage 0 is sent as
            // "1".
            Assert.Contains(new KeyValuePair<string, string>("level", (stageId + 1).ToString(CultureInfo.InvariantCulture)), taps[0].Values);
        }
        // Both records are checked in every case: a null expectation requires both to be
        // unfinished, and finishing one must leave the other alone.
        Assert.Equal(finished == Tutorial.FirstVictory, TutorialRecords.IsFinished(Tutorial.FirstVictory));
        Assert.Equal(finished == Tutorial.SecondVictory, TutorialRecords.IsFinished(Tutorial.SecondVictory));
    }

    /// <summary>
    /// After a win the order is FirstVictory, SecondVictory, ReturnLobby, and the first one not yet
    /// finished is shown. A defeat goes straight to ReturnLobby. When none is left, no overlay and
    /// no skip button appear.
    /// </summary>
    public static TheoryData<bool, Tutorial[], Tutorial?, string?> Tutorials => new()
    {
        // won, finished before → tutorial in play, its text (on the victory overlay for 6 and 13, the defeat one for 14)
        { true, [], Tutorial.FirstVictory, "tutorial_10" },
        { true, [Tutorial.FirstVictory], Tutorial.SecondVictory, "tutorial_33" },
        { true, [Tutorial.FirstVictory, Tutorial.SecondVictory], Tutorial.ReturnLobby, "tutorial_34" },
        { false, [], Tutorial.ReturnLobby, "tutorial_34" },
        { false, [Tutorial.ReturnLobby], null, null },
        { true, [Tutorial.FirstVictory, Tutorial.SecondVictory, Tutorial.ReturnLobby], null, null },
    };

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void The_first_pending_result_tutorial_shows_its_note_on_the_outcome_s_overlay(bool victory, Tutorial[] done, Tutorial? shown, string? text)
    {
        // The records must be written before the card opens, since the tutorial to show is picked
        // on opening.
        foreach (var finished in done)
        {
            TutorialRecords.Finish(finished);
        }

        // A replay of stage 0 Normal, so the second victory's note shows on the first stage too.
        var view = Open(victory, 0, 1, firstClear: false);

        // A null expectation matches neither pattern, so with no tutorial due both overlays are
        // expected to be off.
        var onVictoryOverlay = shown is Tutorial.FirstVictory or Tutorial.SecondVictory;
        Assert.Equal(onVictoryOverlay, view.victoryTutorialBlock.ActiveSelf);
        Assert.Equal(shown is Tutorial.ReturnLobby, view.defeatTutorialBlock.ActiveSelf);
        Assert.Equal(shown is not null, view.skipTutorialButton.SceneObject.ActiveSelf);
        if (shown is { } id)
        {
            Assert.Equal((int)id, TutorialRecords.InPlay);
            var note = onVictoryOverlay ? view.victoryTutorialText : view.defeatTutorialText;
            Assert.Equal(Constant.Localized.KeyToLog(text!), note.Value);
        }
    }

    /// <summary>
    /// Returns the card once the screens have settled. A gathered amount of 0 neither creates a
    /// resource manager nor overwrites items a test has put there itself.
    /// </summary>
    private BattleResultModalView Open(bool victory, int stageId, int difficulty, bool firstClear, int gathered = 0)
    {
        if (gathered > 0)
        {
            Resources().rewardOnRound[Constant.GoldId] = gathered;
        }
        _errorsBeforeOpen = _f.Log.Errors.Count();
        _f.Service.BattleFinishTriggered(victory, stageId, difficulty, firstClear);
        _f.Settle();
        return _f.Top<BattleResultModalView>();
    }

    /// <summary>
    /// Reuses a live manager if there is one, so that a test and Open write to the same rewards,
    /// and otherwise adds one to the scene.
    /// </summary>
    private static BattleResourceManager Resources() =>
        BattleResourceManager.TryGetInstance(out var resources) ? resources : new SceneObject("Resources").AddComponent<BattleResourceManager>();

    /// <summary>
    /// Reads the children in display order. Destroyed objects can still be listed as children, so
    /// they are filtered out before their component is fetched.
    /// </summary>
    private static ItemRewardView[] Rewards(BattleResultModalView view) =>
        Enumerable.Range(0, view.itemListContainer.ChildCount)
            .Select(i => view.itemListContainer.GetChild(i).SceneObject)
            .Where(o => !o.IsDestroyed)
            .Select(o => o.GetComponent<ItemRewardView>()!)
            .ToArray();

    /// <summary>
    /// An item the save has no record of counts as 0, which keeps the array at four entries and
    /// lets two snapshots be subtracted pairwise.
    /// </summary>
    private static int[] Owned() =>
        new[] { Constant.GoldId, Constant.ExpId, Constant.LoadoutExpId, Constant.CrystalId }
            .Select(id => UserItem.Instance.GetByItemId(id)?.amount ?? 0)
            .ToArray();

    /// <summary>
    /// One expected card. A null Feature means that the intro tab stays hidden, and FeatureModel is
    /// then not read, hence its default of -1.
    /// </summary>
    public sealed record ResultCase(
        bool Victory, int StageId, int Difficulty, bool FirstClear, int Gathered, string[] Amounts, string ContinueText, bool Ads,
        string DifficultyText, string Chapter, string? Feature, int FeatureModel = -1);
}
