/*
 * Runs the step-by-step overlays and notes that teach a player during battle. The view calls the
 * level set-up once the level has started; it schedules the energy overlay, starts watching the
 * energy meter and registers observers for the notes. An overlay that pauses records its id as the
 * tutorial in play, shows its block and the skip button and sends the pause notice; its last tap,
 * or a skip, finishes the record and sends the continue notice. The finished records decide what
 * may still open, and the toasts pause nothing.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Tutorials;
using R3;
using Tutorial = LastBasement.Game.Core.Services.Enums.Tutorial;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>
/// The first battles' overlays: the energy counter (3), the first deployment (4), the first ranged survivor (7), the
/// respawn (5) and school-bus (15) notes, and the first loadout (11). Each overlay pauses the battle while it waits.
/// </summary>
public sealed class BattleTutorials : Behaviour
{
    /// <summary>
    /// Counted from the level set-up, not from the moment the page opens.
    /// </summary>
    public const int EnergyTutorialDelayMilliseconds = 2000;
    /// <summary>
    /// The meter value that opens the first-deployment overlay: 14 leaves it closed, 15 opens it.
    /// </summary>
    public const int FirstUnitEnergy = 15;
    public const int FirstRangedEnergy = 30;
    public const int RangedSurvivorId = 3;
    public const int InsanityTutorialDelayMilliseconds = 1500;
    public static readonly Vector2 RaisedFormation = new(0f, 30f);

    public Button skipTutorialButton = null!;
    public SceneObject energyTutorialBlock = null!;
    public Button firstLoginBlock1 = null!;
    public Button firstLoginBlock2 = null!;
    public Button deactiveButton = null!;
    public SceneObject firstUnitBlock = null!;
    public SceneObject firstRangedBlock = null!;
    public Button firstLoadoutUse = null!;
    public SceneObject firstLoadoutPointerAnim = null!;
    public Button insanityTutorial = null!;
    public ToastDialog respawnTutorialToast = null!;
    public ToastDialog busSaveTutorialToast = null!;
    public List<SceneObject> tutorialBlockList = [];
    /// <summary>
    /// True while the energy overlay's steps are open; it holds the first-deployment overlay back
    /// so the two don't cover each other.
    /// </summary>
    public bool isPlayingTutorial;

    /// <summary>
    /// Mirrors the energy meter so that the binding made in the unit set-up has a property to
    /// watch.
    /// </summary>
    private readonly ReactiveProperty<int> _energy = new();

    public void BindSkip(Button skip) => skip.SetOnClickDestination(Skip);

    /// <summary>The set-ups that wait for the level's start: 3, then 4 and 7, then 5 and 15.</summary>
    public void SetupLevelTutorials(BattleView view)
    {
        // The order matters: the bus note looks at the tutorial in play, which the unit set-up may
        // have just written. The energy overlay writes its own id only after its delay, so it
        // doesn't hold the bus note back here.
        SetupEnergyTutorial();
        SetupUnitTutorial(view);
        SetupRespawnTutorial();
        SetupFirstBusSaveTutorial();
    }

    /// <summary>A card was tapped: it ends the first-deployment and first-ranged overlays.</summary>
    public void OnUnitCardTapped()
    {
        if (TutorialRecords.IsNew(Tutorial.FirstUnitSpawn))
        {
            EndPausingTutorial(Tutorial.FirstUnitSpawn, firstUnitBlock);
        }
        // The formation check matches the one in the set-up: without this survivor the overlay was
        // not opened, so a tap must not finish its record.
        if (TutorialRecords.IsNew(Tutorial.FirstRangedUnitSpawn) && SurvivorUtility.IsInFormation(RangedSurvivorId))
        {
            EndPausingTutorial(Tutorial.FirstRangedUnitSpawn, firstRangedBlock);
        }
    }

    public void SetupFirstLoadoutUseTutorial()
    {
        // The steps run from the first block to the pointer, then to the use of the loadout, and
        // after a delay to the insanity block, whose click finishes the record and resumes the
        // battle.
        firstLoadoutUse.SetOnClickDestination(() =>
        {
            GO.SetActive(firstLoadoutUse.SceneObject, false);
            GO.SetActive(firstLoadoutPointerAnim, true);
        });
        insanityTutorial.SetOnClickDestination(() =>
        {
            GO.SetActive(insanityTutorial.SceneObject, false);
            TutorialRecords.Finish(Tutorial.FirstLoadoutUse);
            Observer.Instance.Notify(ObserverKey.OnContinue);
        });
        TutorialRecords.InPlay = (int)Tutorial.FirstLoadoutUse;
        GO.SetActive(firstLoadoutUse.SceneObject, TutorialRecords.IsNew(Tutorial.FirstLoadoutUse));
        GO.SetActive(skipTutorialButton.SceneObject, true);
        Observer.Instance.Notify(ObserverKey.OnPause);
        // Clears the key's observers first, so setting up again leaves one handler instead of
        // starting the closing step twice. It also drops handlers that other code put on this key.
        Observer.Instance.RemoveAllObserver(ObserverKey.UsedZombardLoadout);
        Observer.Instance.AddObserver(ObserverKey.UsedZombardLoadout, _ => DoneTutoUseLoadout().FireAndForget());
    }

    protected override void LateUpdate()
    {
        // Without a resource manager the mirror keeps its last value.
        if (BattleResourceManager.TryGetInstance(out var resources))
        {
            _energy.Value = resources.energy;
        }
    }

    protected override void OnDestroy() => _energy.Dispose();

    private void Skip()
    {
        // Finishes whichever id was last written as in play, so an overlay has to write its id
        // before it shows the skip button; otherwise a skip would finish the wrong record.
        TutorialRecords.Finish(TutorialRecords.InPlay);
        // Hides the whole list rather than one block, because the skip can come at any step of a
        // tutorial with several.
        foreach (var block in tutorialBlockList)
        {
            GO.SetActive(block, false);
        }
        GO.SetActive(skipTutorialButton.SceneObject, false);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        // The loadout marker is looked up by name through the gameplay manager, separately from
        // the block list, and is left alone when either the manager or the marker is absent.
        if (GameplayManager.TryGetInstance(out var director) && director.GetObject("TutoLoadoutIndicator") is { } marker)
        {
            marker.SetActive(false);
        }
    }

    private void SetupEnergyTutorial() => EnergyTutorialAfterDelay().FireAndForget();

    private async Task EnergyTutorialAfterDelay()
    {
        await Frames.Delay(EnergyTutorialDelayMilliseconds);
        // Both conditions can change during the delay: the page may be gone, or the record may
        // have been finished, so they are tested after the wait.
        if (IsDestroyed || !TutorialRecords.IsNew(Tutorial.FirstEnergyCounter))
        {
            return;
        }
        // Set before the pause, so energy reaching 15 while these steps are open doesn't bring up
        // the first-deployment overlay.
        isPlayingTutorial = true;
        TutorialRecords.InPlay = (int)Tutorial.FirstEnergyCounter;
        GO.SetActive(skipTutorialButton.SceneObject, true);
        GO.SetActive(firstLoginBlock1.SceneObject, true);
        Observer.Instance.Notify(ObserverKey.OnPause);
        // Three taps walk through the steps: the first block gives way to the second, the second
        // to the energy block, and the last button finishes the record and resumes. The battle
        // stays paused in between, since only the last tap sends the continue notice.
        firstLoginBlock1.SetOnClickDestination(() =>
        {
            GO.SetActive(firstLoginBlock1.SceneObject, false);
            GO.SetActive(firstLoginBlock2.SceneObject, true);
        });
        firstLoginBlock2.SetOnClickDestination(() =>
        {
            GO.SetActive(firstLoginBlock2.SceneObject, false);
            GO.SetActive(energyTutorialBlock, true);
        });
        deactiveButton.SetOnClickDestination(() =>
        {
            TutorialRecords.Finish(Tutorial.FirstEnergyCounter);
            Observer.Instance.Notify(ObserverKey.OnContinue);
            GO.SetActive(energyTutorialBlock, false);
            GO.SetActive(skipTutorialButton.SceneObject, false);
            isPlayingTutorial = false;
        });
    }

    private void SetupUnitTutorial(BattleView view)
    {
        // The settings button is hidden for as long as the first deployment is still to be taught.
        if (TutorialRecords.IsNew(Tutorial.FirstUnitSpawn))
        {
            GO.SetActive(view.settingButton.SceneObject, false);
        }
        // Loads the current energy before binding, so the observer starts from the real meter and
        // not from the property's default of 0.
        if (BattleResourceManager.TryGetInstance(out var resources))
        {
            _energy.Value = resources.energy;
        }
        this.BindEveryFrame(_energy, OnEnergyObserved);
        if (!TutorialRecords.IsNew(Tutorial.FirstRangedUnitSpawn))
        {
            return;
        }
        // The raised formation and the hidden loadout row apply whenever the first-ranged record
        // is new, even if the survivor isn't in the formation, because that check comes
        // afterwards.
        view.formationTransform.AnchoredPosition = RaisedFormation;
        if (view.loadoutTransform is not null)
        {
            GO.SetActive(view.loadoutTransform.SceneObject, false);
        }
        if (!SurvivorUtility.IsInFormation(RangedSurvivorId))
        {
            return;
        }
        TutorialRecords.InPlay = (int)Tutorial.FirstRangedUnitSpawn;
        // The meter is set to exactly 30, whatever it held before, and only when the overlay is
        // really going to open.
        BattleResourceManager.Instance.Energy = FirstRangedEnergy;
        GO.SetActive(firstRangedBlock, true);
        GO.SetActive(skipTutorialButton.SceneObject, true);
        Observer.Instance.Notify(ObserverKey.OnPause);
    }

    private void OnEnergyObserved(int energy)
    {
        // Called with observed meter values, so it has to reject most of them: too little energy,
        // the energy overlay still open, or a first deployment already taught.
        if (energy < FirstUnitEnergy || isPlayingTutorial || !TutorialRecords.IsNew(Tutorial.FirstUnitSpawn))
        {
            return;
        }
        TutorialRecords.InPlay = (int)Tutorial.FirstUnitSpawn;
        GO.SetActive(firstUnitBlock, true);
        GO.SetActive(skipTutorialButton.SceneObject, true);
        Observer.Instance.Notify(ObserverKey.OnPause);
    }

    private void SetupRespawnTutorial()
    {
        if (!TutorialRecords.IsNew(Tutorial.FirstEnemyRespawn))
        {
            return;
        }
        // Replaces the key's observers, so a later battle's set-up doesn't pile a second handler
        // on the first.
        Observer.Instance.RemoveAllObserver(ObserverKey.AnUnitBecomeZombie);
        Observer.Instance.AddObserver(ObserverKey.AnUnitBecomeZombie, _ =>
        {
            // The handler stays registered after the note has been shown, so the record is tested
            // again on each event; finishing it before the toast keeps the next conversion from
            // repeating the note.
            if (TutorialRecords.IsNew(Tutorial.FirstEnemyRespawn) && !IsDestroyed)
            {
                TutorialRecords.Finish(Tutorial.FirstEnemyRespawn);
                respawnTutorialToast.Show().FireAndForget();
            }
        });
    }

    private void SetupFirstBusSaveTutorial()
    {
        // Any tutorial already in play, such as the first-ranged one set up just before, keeps
        // this note from being registered for the level.
        if (!TutorialRecords.IsNew(Tutorial.BusSave) || TutorialRecords.InPlay > 0)
        {
            return;
        }
        Observer.Instance.RemoveAllObserver(ObserverKey.FirstUseBusLoadout);
        Observer.Instance.AddObserver(ObserverKey.FirstUseBusLoadout, _ =>
        {
            // The observer list can hold this handler after the component is destroyed, and the
            // toast must not be touched then.
            if (!IsDestroyed)
            {
                TutorialRecords.Finish(Tutorial.BusSave);
                busSaveTutorialToast.Show().FireAndForget();
            }
        });
    }

    /// <summary>
    /// Runs when the loadout is used: clears the pointer step at once, then waits 1.5 seconds
    /// before the insanity block. The record stays open until that block is clicked.
    /// </summary>
    private async Task DoneTutoUseLoadout()
    {
        GO.SetActive(firstLoadoutUse.SceneObject, false);
        GO.SetActive(firstLoadoutPointerAnim, false);
        GO.SetActive(skipTutorialButton.SceneObject, false);
        await Frames.Delay(InsanityTutorialDelayMilliseconds);
        if (!IsDestroyed)
        {
            GO.SetActive(insanityTutorial.SceneObject, true);
        }
    }

    /// <summary>
    /// Closes an overlay in the reverse sense of how it opened: record finished, battle resumed,
    /// skip button and block hidden. The skip button is shared, so it is hidden here and not by the
    /// block.
    /// </summary>
    private void EndPausingTutorial(Tutorial id, SceneObject block)
    {
        TutorialRecords.Finish(id);
        Observer.Instance.Notify(ObserverKey.OnContinue);
        GO.SetActive(skipTutorialButton.SceneObject, false);
        GO.SetActive(block, false);
    }
}
