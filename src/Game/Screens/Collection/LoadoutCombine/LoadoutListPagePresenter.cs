/*
 * Connects the combine page to the formation data. Load creates the slot states, fills slots and
 * cards, and assigns the callbacks that the views invoke. A drag comes in two parts: the lift
 * stores its source in the page state (a card's id, or a slot and half), and the drop then reads
 * it back. Adding, swapping and removing all change the formation through FormationUtility, save,
 * and rerun SetupLoadoutPreview, so the slots are redrawn from the formation itself. During the
 * loadout tutorial, accepted drops also advance the prompts on the page view.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Screens.Collection.Formation;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using R3;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>
/// Fills the three slots and the collection and applies each drop through the formation rules, then saves and
/// refills the slots. While the loadout tutorial runs, only the first slot takes cards, and its sub step only a sub.
/// </summary>
public sealed class LoadoutListPagePresenter : CollectionPagePresenter<LoadoutListPage, LoadoutListView, LoadoutListViewState>
{
    /// <summary>
    /// True between the tutorial's accepted main drop and its sub drop; while it is true, drops on
    /// a main half are refused.
    /// </summary>
    private bool isSubloadoutTutorialPlaying;

    public LoadoutListPagePresenter(LoadoutListPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task Load(LoadoutListViewState viewState)
    {
        // The slot states are created once and then only refilled, because the views bind to these
        // instances. They must exist before SetupLoadoutPreview indexes them.
        for (var i = 0; i < LoadoutListViewState.SlotCount; i++)
        {
            viewState.LoadoutPreviewList.Add(new LoadoutPreviewViewState());
        }
        SetupLoadoutPreview();
        SetupLoadoutCollection();
        WireTopBar(viewState.OnReturnButtonClicked, viewState.OnHomeButtonClicked);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Copies the formation into the slot states. An id of -1 means an empty half. Texts and
    /// pictures of an empty half are not reset; the view hides them by MainId and SubId instead.
    /// </summary>
    private void SetupLoadoutPreview()
    {
        var pairs = FormationSlots.Loadouts();
        for (var i = 0; i < pairs.Length; i++)
        {
            var slot = State.LoadoutPreviewList[i];
            slot.MainId.Value = pairs[i].Main;
            slot.SubId.Value = pairs[i].Sub;
            // An id that has no master row is treated like an empty half here: its id is set, but
            // its texts stay as they were.
            if (pairs[i].Main != -1 && LoadoutMaster.Instance.GetByLoadoutId(pairs[i].Main) is { } main)
            {
                var mechanic = LoadoutMechanicMaster.Instance.GetByMechanicId(main.mechanicId);
                slot.MainLoadoutResourceKey.Value = Constant.Textures.GetLoadoutModel(main.modelId);
                slot.Name.Value = Constant.Localized.KeyToLog(main.name ?? "");
                // A missing mechanic gives cost 0 and prepare time 0.
                slot.Cost.Value = mechanic?.cost ?? 0;
                slot.PrepareTime.Value = mechanic?.prepareTime ?? 0f;
                slot.Mechanic.Value = LoadoutTexts.Mechanic(main);
                slot.Result.Value = LoadoutTexts.Result(main);
            }
            // Runs after the main block on purpose: with a sub present, the sub's result text
            // replaces the main's, while name, cost and mechanic remain the main's.
            if (pairs[i].Sub != -1 && LoadoutMaster.Instance.GetByLoadoutId(pairs[i].Sub) is { } sub)
            {
                slot.SubLoadoutResourceKey.Value = Constant.Textures.GetLoadoutModel(sub.modelId);
                slot.Result.Value = LoadoutTexts.Result(sub);
            }
            slot.Position.Value = i;
            slot.OnLoadoutChanged = CardDrop;
            slot.OnLoadoutLiftUp = LiftLoadout;
            // The target comes from the drop, and the source is read from the state when the swap
            // happens, so it is the half lifted last.
            slot.OnLoadoutSwaped = (target, isMain) => SwapLoadout(target, isMain, State.SlotLiftIndex.Value, State.MainSlotLift.Value);
        }
        State.OnLoadoutRemoved = RemoveLoadout;
    }

    private void SetupLoadoutCollection()
    {
        // The old cards are retired and removed first, so that a refill does not list a loadout
        // twice.
        Cards.Retire(State.LoadoutCardList);
        State.LoadoutCardList.Clear();
        // Lists every loadout in the master table; one without a user record is shown at level 1.
        foreach (var loadout in LoadoutMaster.Instance.GetAll())
        {
            var card = new LoadoutCardViewState();
            card.ImageResourceKey.Value = Constant.Textures.GetLoadoutModel(loadout.modelId);
            card.Cost.Value = LoadoutMechanicMaster.Instance.GetByMechanicId(loadout.mechanicId)?.cost ?? 0;
            card.Level.Value = UserLoadout.Instance.GetByLoadoutId(loadout.loadoutId)?.level ?? 1;
            card.LoadoutId.Value = loadout.loadoutId;
            Cards.Add(card.OnCardClicked.Subscribe(SetupLoadoutBasicDetail));
            card.OnCardLifted = id => State.LoadoutLiftId.Value = id;
            State.LoadoutCardList.Add(card);
        }
        // Opens the page with the first card's details, as if it had been tapped.
        if (State.LoadoutCardList.Count > 0)
        {
            SetupLoadoutBasicDetail(State.LoadoutCardList[0].LoadoutId.Value);
        }
    }

    private void SetupLoadoutBasicDetail(int loadoutId) => LoadoutTexts.FillDetail(State, loadoutId);

    /// <summary>
    /// Without runtime data the comparison is with null and gives false, so drops are then
    /// unrestricted.
    /// </summary>
    private static bool InLoadoutTutorial => RuntimeData.Instance?.TutorialInPlay == (int)Enums.Tutorial.SelectLoadout;

    /// <summary>
    /// Handles a card dropped on a half. In the tutorial, slot 1 or 2 is refused, and so is slot
    /// 0's main half during the sub step; a refused drop changes and saves nothing.
    /// </summary>
    private void CardDrop(int slot, bool isMain)
    {
        if (InLoadoutTutorial && (slot != 0 || (isSubloadoutTutorialPlaying && isMain)))
        {
            return;
        }
        Log.Info("Index: {0}, IsMain: {1}", slot, isMain);
        // The target has to be stored before ApplyAddedLoadout, which reads it from the state.
        State.SlotChangeIndex.Value = slot;
        State.MainSlotChange.Value = isMain;
        ApplyAddedLoadout(State.LoadoutLiftId.Value);
        if (!InLoadoutTutorial)
        {
            return;
        }
        if (isMain)
        {
            Root.FinishSelectMainLoadout();
            isSubloadoutTutorialPlaying = true;
        }
        else
        {
            Root.FinishSelectSubLoadout();
            isSubloadoutTutorialPlaying = false;
        }
    }

    /// <summary>
    /// Puts a loadout into the stored target half after taking it out of wherever it already is, so
    /// one loadout is not left in two places. With loadout 5 as main of slot 1, a drop on slot 1's
    /// sub half changes the target to main, while a drop on slot 2 clears it from slot 1 first.
    /// </summary>
    private void ApplyAddedLoadout(int loadoutId)
    {
        var (position, inMain) = FormationUtility.IsLoadoutInFormation(loadoutId);
        var slot = State.SlotChangeIndex.Value;
        var half = State.MainSlotChange.Value;
        if (position == slot && inMain != half)
        {
            // The slot's own loadout moved to its other half: it becomes the main, alone.
            State.MainSlotChange.Value = true;
            FormationUtility.RemoveLoadoutFromFormation(slot, false, false);
        }
        else if (position == slot)
        {
            FormationUtility.RemoveLoadoutFromFormation(position, inMain, true);
        }
        else if (position != -1)
        {
            FormationUtility.RemoveLoadoutFromFormation(position, inMain, true);
            FormationUtility.RemoveLoadoutFromFormation(position, false, true);
        }
        // MainSlotChange is read again here, not taken from half, because the first branch may
        // have turned it to true.
        FormationUtility.AddLoadoutToFormation(loadoutId, slot, State.MainSlotChange.Value);
        DataManager.Instance!.SaveAllUserData();
        SetupLoadoutPreview();
    }

    /// <summary>
    /// Exchanges two halves that are both in slots; no card from the collection is involved.
    /// </summary>
    private void SwapLoadout(int targetSlot, bool targetIsMain, int liftedSlot, bool liftedIsMain)
    {
        FormationUtility.SwapLoadoutInFormation(targetSlot, targetIsMain, liftedSlot, liftedIsMain);
        DataManager.Instance!.SaveAllUserData();
        SetupLoadoutPreview();
    }

    private void RemoveLoadout(int slot, bool isMain)
    {
        FormationUtility.RemoveLoadoutFromFormation(slot, isMain, false);
        DataManager.Instance!.SaveAllUserData();
        SetupLoadoutPreview();
    }

    /// <summary>
    /// Remembers which half is being dragged, for a later swap or removal.
    /// </summary>
    private void LiftLoadout(int slot, bool isMain)
    {
        Log.Info("Lifting Index: {0}, IsMain: {1}", slot, isMain);
        State.SlotLiftIndex.Value = slot;
        State.MainSlotLift.Value = isMain;
    }
}
