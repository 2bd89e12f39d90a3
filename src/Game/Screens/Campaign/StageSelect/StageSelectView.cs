/*
 * Drives the stage-select screen from its view state. Initialize first waits for the header, the
 * detail panel and the chapter map, then binds the view state to scene objects and forwards button
 * clicks back to it as events. Locked tabs and the next button start a floating note, with one
 * flag per note to stop overlap. A delayed check, started last and not awaited, picks which
 * tutorial block to show from the saved tutorial records.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Header;
using LastBasement.Game.Shell.Widgets.Tutorials;
using R3;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>
/// The stage-select page: the header, the chapter map card with its difficulty tabs, the sliding detail panel, the
/// locked-tab notes that float up and fade, and the map tutorials.
/// </summary>
public sealed class StageSelectView : AppView<StageSelectViewState>
{
    public const float TutorialCheckSeconds = 0.15f;
    public const float ToastSeconds = 2f;
    public const float ToastRise = 50f;
    public const float TagDrop = 30f;
    public const float TagSeconds = 0.2f;

    public HeaderView header = null!;
    public Button backButton = null!;
    public Button backgroundButton = null!;
    public Button homeButton = null!;
    public Button previousButton = null!;
    public Button nextButton = null!;
    public Text chapterTitle = null!;
    public Transform chapterContainer = null!;
    public RectMover viewContainer = null!;
    public Button normalButton = null!;
    public Button hardButton = null!;
    public List<SceneObject> hardActiveGOs = [];
    public Button nightmareButton = null!;
    public List<SceneObject> nightmareActiveGOs = [];
    public StageDetailView stageDetailView = null!;
    public SceneObject lightFocus = null!;
    public SceneObject backdrop = null!;
    public RectMover normalTag = null!;
    public RectMover hardTag = null!;
    public RectMover nightmareTag = null!;
    public Button skipTutorialButton = null!;
    public Button stageNodeIntro = null!;
    public SceneObject thirdStageStartBlock = null!;
    public SceneObject closePageBlock = null!;
    public SceneObject hardModeUnlockedBlock = null!;
    public List<SceneObject> tutorialBlockList = [];
    public Text hardToastText = null!;
    public Text nightmareToastText = null!;
    public Text nextChapterToastText = null!;
    public float slideDuration = 0.15f;

    /// <summary>
    /// Indexed by FloatingPosition; an entry is true while that note is in flight, and makes Toast
    /// ignore further taps.
    /// </summary>
    private readonly bool[] _floating = new bool[3];
    /// <summary>
    /// Rest positions of the tags in difficulty order: normal, hard, nightmare. Empty until
    /// Initialize fills it, and DropTag indexes it, so the fill must come before the difficulty
    /// binding.
    /// </summary>
    private Vector2[] _tagPositions = [];

    /// <summary>
    /// The values are indexes into _floating, so a new member needs the next number and a longer
    /// array.
    /// </summary>
    public enum FloatingPosition
    {
        HardButton = 0,
        NightmareButton = 1,
        NextChapterButton = 2,
    }

    /// <summary>
    /// Null until the chapter prefab has loaded; it is set before the chapter's own initialization
    /// has finished.
    /// </summary>
    public ChapterView? Chapter { get; private set; }

    public bool IsFloating(FloatingPosition which) => _floating[(int)which];

    /// <summary>Moves the map to the offset <paramref name="target"/> after the delay, from wherever it is.</summary>
    public void Slide(bool isSelect, float target, int delayMilliseconds) =>
        viewContainer.MoveTo(new Vector2(isSelect ? target : 0f, viewContainer.target.AnchoredPosition.Y), slideDuration, delayMilliseconds / 1000f);

    public Task ReloadChapter()
    {
        Log.Info("Reload chapter");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Ends the third-stage tutorial and hides its block. Does nothing once that tutorial is no
    /// longer new, so repeated calls are harmless.
    /// </summary>
    public void FinishSelectTutorial()
    {
        if (!TutorialRecords.IsNew(Tutorial.ThirdStageSelect))
        {
            return;
        }
        TutorialRecords.Finish(Tutorial.ThirdStageSelect);
        GO.SetActive(thirdStageStartBlock, false);
    }

    public void HideHardModeHint() => GO.SetActive(hardModeUnlockedBlock, false);

    protected override async Task Initialize(StageSelectViewState viewState)
    {
        await Task.WhenAll(header.InitializeAsync(viewState.Header), stageDetailView.InitializeAsync(viewState.StageDetail), SetUpChapter(viewState));
        // Swaps the page between map and detail modes: with the panel shown, the focus light and
        // backdrop are on, the back and next buttons are hidden, and the background stops taking
        // taps.
        this.BindEveryFrame(viewState.ShowingDetail, shown =>
        {
            GO.SetActive(lightFocus, shown);
            GO.SetActive(backdrop, shown);
            GO.SetActive(backButton.SceneObject, !shown);
            GO.SetActive(nextButton.SceneObject, !shown);
            backgroundButton.Interactable = !shown;
        });
        backButton.SetOnClickDestination(viewState.InvokeBackButtonClicked);
        // A tap on the background raises the same event as the back button.
        backgroundButton.SetOnClickDestination(viewState.InvokeBackButtonClicked);
        homeButton.SetOnClickDestination(viewState.InvokeSettingButtonClicked);
        previousButton.SetOnClickDestination(viewState.InvokePreviousButtonClicked);
        // The note floats on each click whatever the view state holds, unless the previous one is
        // still in flight.
        nextButton.SetOnClickDestination(() =>
        {
            viewState.InvokeNextButtonClicked();
            Toast(FloatingPosition.NextChapterButton, nextChapterToastText);
        });
        // The unlock flags are read once here, so they must be set before the view initializes for
        // these objects to match. The tab handlers below read them again at each tap.
        foreach (var go in hardActiveGOs)
        {
            GO.SetActive(go, viewState.IsHardUnlocked.Value);
        }
        foreach (var go in nightmareActiveGOs)
        {
            GO.SetActive(go, viewState.IsNightmareUnlocked.Value);
        }
        normalButton.SetOnClickDestination(viewState.InvokeNormalButtonClicked);
        hardButton.SetOnClickDestination(() =>
        {
            if (viewState.IsHardUnlocked.Value)
            {
                viewState.InvokeHardButtonClicked();
            }
            else
            {
                Toast(FloatingPosition.HardButton, hardToastText);
            }
        });
        nightmareButton.SetOnClickDestination(() =>
        {
            if (viewState.IsNightmareUnlocked.Value)
            {
                viewState.InvokeNightmareButtonClicked();
            }
            else
            {
                Toast(FloatingPosition.NightmareButton, nightmareToastText);
            }
        });
        // The event goes out only after the detail panel and chapter are initialized. A Subject
        // does not replay, so a listener must already be subscribed by now.
        if (viewState.InitDetail.Value)
        {
            viewState.InvokeInitDetail();
        }
        // Captured before the binding below can move a tag; taken later, a dropped position could
        // be stored as the rest position.
        _tagPositions = [normalTag.target.AnchoredPosition, hardTag.target.AnchoredPosition, nightmareTag.target.AnchoredPosition];
        this.BindEveryFrame(viewState.SelectedDifficulty, DropTag);
        stageNodeIntro.SetOnClickDestination(OnIntroTapped);
        skipTutorialButton.SetOnClickDestination(Skip);
        CheckTutorialLater(viewState).FireAndForget();
    }

    /// <summary>
    /// Reads ChapterId once to choose the prefab, so a later change of the id does not swap the map
    /// here.
    /// </summary>
    private async Task SetUpChapter(StageSelectViewState viewState)
    {
        var prefab = await Assets.LoadAsync<Prefab>(Constant.Prefabs.GetChapterPrefab(viewState.ChapterId.Value));
        var chapter = SceneObject.Instantiate(prefab, chapterContainer).GetComponent<ChapterView>()!;
        Chapter = chapter;
        await chapter.InitializeAsync(viewState.Chapter);
    }

    /// <summary>
    /// Puts the three tags back at rest at once, then lowers the chosen one. Difficulty 2 picks
    /// index 1, the hard tag: from a rest height of 100 it slides to 70 in 0.2 s. A value outside 1
    /// to 3, such as the initial 0, leaves them all at rest.
    /// </summary>
    private void DropTag(int difficulty)
    {
        RectMover[] tags = [normalTag, hardTag, nightmareTag];
        for (var i = 0; i < tags.Length; i++)
        {
            tags[i].MoveTo(_tagPositions[i], 0f);
        }
        if (difficulty is >= 1 and <= 3)
        {
            tags[difficulty - 1].MoveTo(_tagPositions[difficulty - 1] - new Vector2(0f, TagDrop), TagSeconds);
        }
    }

    /// <summary>
    /// Drops the request while the same note is in flight, because a second run would take the
    /// half-risen position as its start and restore the text to the wrong place.
    /// </summary>
    private void Toast(FloatingPosition which, Text text)
    {
        if (_floating[(int)which])
        {
            return;
        }
        FloatToast(which, text).FireAndForget();
    }

    /// <summary>
    /// Raises and fades the text frame by frame over ToastSeconds. At t = 1 s of 2 it is 25 units
    /// up with alpha 0.5. The flag is set before the first await, so a tap in the same frame
    /// already sees it.
    /// </summary>
    private async Task FloatToast(FloatingPosition which, Text text)
    {
        _floating[(int)which] = true;
        var rect = text.Rect;
        var start = rect.AnchoredPosition;
        GO.SetActive(text.SceneObject, true);
        for (var t = 0f; t < ToastSeconds && !IsDestroyed; t += Time.DeltaTime)
        {
            rect.AnchoredPosition = start + new Vector2(0f, ToastRise * t / ToastSeconds);
            text.Alpha = 1f - t / ToastSeconds;
            await Frames.NextFrame();
        }
        // The view can be destroyed during the wait for a frame; its text must not be touched
        // after that.
        if (IsDestroyed)
        {
            return;
        }
        // Back to the start position, so the next run rises from the same place. Alpha needs no
        // reset, as the first step of the loop sets it to 1.
        rect.AnchoredPosition = start;
        GO.SetActive(text.SceneObject, false);
        _floating[(int)which] = false;
    }

    /// <summary>
    /// Closes the second-stage tutorial on the map and hands over to the detail panel, which sets
    /// up its own tutorial part.
    /// </summary>
    private void OnIntroTapped()
    {
        TutorialRecords.Finish(Tutorial.SecondStageSelect);
        GO.SetActive(stageNodeIntro.SceneObject, false);
        stageDetailView.SetupTutorial();
    }

    private void Skip() => TutorialRecords.Skip(tutorialBlockList, skipTutorialButton);

    /// <summary>
    /// Waits 150 ms, then takes the first case that fits: second-stage intro, third-stage start,
    /// return to the lobby, and last the hard-mode hint. The order matters, since a player can meet
    /// several conditions at once.
    /// </summary>
    private async Task CheckTutorialLater(StageSelectViewState viewState)
    {
        await Frames.Delay((int)(TutorialCheckSeconds * 1000f));
        if (IsDestroyed)
        {
            return;
        }
        // Shown up front for the three tutorial cases; the final branch hides it again, even when
        // the hard-mode hint appears.
        GO.SetActive(skipTutorialButton.SceneObject, true);
        if (TutorialRecords.IsNew(Tutorial.SecondStageSelect))
        {
            GO.SetActive(stageNodeIntro.SceneObject, true);
            // InPlay records the running tutorial by its number; the return-lobby case below reads
            // the same field to recognise its turn.
            TutorialRecords.InPlay = (int)Tutorial.SecondStageSelect;
        }
        else if (TutorialRecords.IsNew(Tutorial.ThirdStageSelect) && UserStatus.Instance.statusData.currentQuestStageId >= 2)
        {
            GO.SetActive(thirdStageStartBlock, true);
            TutorialRecords.InPlay = (int)Tutorial.ThirdStageSelect;
        }
        else if (TutorialRecords.InPlay == (int)Tutorial.ReturnLobby)
        {
            TutorialRecords.Finish(Tutorial.ReturnLobby);
            GO.SetActive(closePageBlock, true);
        }
        else
        {
            if (TutorialRecords.IsNew(Tutorial.HardModeUnlocked) && viewState.IsHardUnlocked.Value)
            {
                GO.SetActive(hardModeUnlockedBlock, true);
            }
            GO.SetActive(skipTutorialButton.SceneObject, false);
        }
    }
}
