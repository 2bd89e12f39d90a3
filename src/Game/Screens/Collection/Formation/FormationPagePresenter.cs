/*
 * Fills the formation page's state from the save and answers its gestures. Load builds cards,
 * slots and loadout items and wires the buttons. A lift stores the dragged survivor id or slot
 * position in the state, and the later drop, swap or removal reads it from there. TapCard,
 * DropCard, Swap and RemoveAt each change the formation through FormationUtility and end in
 * Refresh, which rereads the save data, reloads the widgets and stores everything.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Cards;
using R3;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>
/// Builds the formation page from the save and applies each gesture through the formation rules, then refreshes the
/// slots, rebuilds the cards and badges and saves. Returning from the combine page refreshes only the loadout strip.
/// </summary>
public sealed class FormationPagePresenter : CollectionPagePresenter<FormationPage, FormationView, FormationViewState>
{
    public const string CardLevelFormat = "{0} - {1}";
    public const string SwapLog = "Swap callback: {0} - {1}";


    public FormationPagePresenter(FormationPage view, ITransitionService transitionService)
        : base(view, transitionService)
    {
    }

    protected override Task Load(FormationViewState viewState)
    {
        SetupSurvivorList();
        InitFormationPreview();
        InitLoadoutList();
        WireTopBar(viewState.OnReturnButtonClicked, viewState.OnHomeButtonClicked);
        viewState.OnChangeLoadoutButtonClicked.Subscribe(_ => TransitionService.OpenLoadoutCombinePage()).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Only the loadout strip is reread here. Its widgets are bound to their states, so new values
    /// are enough and the view needs no reload call.
    /// </summary>
    protected override Task ViewWillPopEnter(FormationPage view, FormationViewState viewState)
    {
        SetupLoadoutList();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Rebuilds the card states from scratch, so it must run after a formation change for InUse and
    /// the order to be right.
    /// </summary>
    private void SetupSurvivorList()
    {
        var owned = UserSurvivor.Instance.survivorDataList.Where(r => r.owned)
            .Select(r => (Record: r, Row: SurvivorMaster.Instance.GetBySurvivorId(r.survivorId)))
            .Where(r => r.Row is not null)
            .OrderByDescending(r => SurvivorUtility.IsInFormation(r.Record.survivorId))
            .ThenByDescending(r => r.Row!.rarity)
            .ToList();
        // The old cards are retired while the list still holds them; clearing it first would leave
        // nothing to retire.
        Cards.Retire(State.FormationCardStates);
        State.FormationCardStates.Clear();
        foreach (var (record, row) in owned)
        {
            var card = new FormationCardViewState();
            card.IsDisabled.Value = !record.owned;
            card.InUse.Value = SurvivorUtility.IsInFormation(record.survivorId);
            card.PotraitResourceKey.Value = Constant.Textures.GetUnitModel(row!.modelId, IconSize.Medium);
            if (RoleMaster.Instance.GetByRoleId(row.role) is { } role)
            {
                card.RoleResourceKey.Value = Constant.Textures.GetRoleModel(role.modelId);
            }
            foreach (var groupId in new[] { row.group1, row.group2 }.Where(g => g != 0))
            {
                if (GroupMaster.Instance.GetDefaultByGroupId(groupId) is { } group)
                {
                    card.GroupResourceKeys.Add(Constant.Textures.GetGroupModel(group.modelId, true));
                }
            }
            // Rank 2 at level 10 reads "II - 10".
            card.Level.Value = RichTextColors.Format(CardLevelFormat, Numerals.Rank(record.rank), record.level);
            // The cost comes from the level 1 stat row whatever the survivor's level is, and is 0
            // when there is no such row.
            card.Cost.Value = SurvivorStatMaster.Instance.GetBySurvivorId(record.survivorId, 1)?.cost ?? 0;
            card.SurvivorId.Value = record.survivorId;
            card.Rarity.Value = row.rarity;
            card.Awaken.Value = record.evolveStep;
            card.Rank.Value = record.rank;
            var survivorId = record.survivorId;
            Cards.Add(card.OnCardClicked.Subscribe(_ => TapCard(survivorId)));
            // Remembers who was lifted; DropCard is told only the slot.
            card.OnStartDraggingCallback = id => State.DraggingSurvivorId.Value = id;
            State.FormationCardStates.Add(card);
        }
    }

    /// <summary>
    /// Creates the slot states once. SetupFormationPreview indexes into them, so they must exist
    /// before its first call, and later refreshes reuse them.
    /// </summary>
    private void InitFormationPreview()
    {
        for (var i = 0; i < FormationViewState.SlotCount; i++)
        {
            State.FormationUnitPreviewStates.Add(new FormationUnitPreviewViewState());
        }
        SetupFormationPreview();
        // The callback's own argument is ignored; the slot to empty is the one remembered when the
        // drag began.
        State.OnPreviewRemoveCallback = _ => RemoveAt(State.DraggingPreviewPositon.Value);
    }

    private void SetupFormationPreview()
    {
        var slots = FormationSlots.Survivors();
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = State.FormationUnitPreviewStates[i];
            // -1 marks an empty slot. An id without a survivor row is shown as empty too, though
            // the save keeps it.
            var row = slots[i] == -1 ? null : SurvivorMaster.Instance.GetBySurvivorId(slots[i]);
            slot.IsEmpty.Value = row is null;
            if (row is not null)
            {
                slot.SkeletonResourceKey.Value = Constant.Textures.GetUnitSkeleton(row.modelId);
                slot.Name.Value = row.name;
                slot.Star.Value = CardTier.Stars(row.rarity);
            }
            // A drag stores its starting slot here, and Swap and the remove callback read it
            // later.
            slot.OnStartDraggingCallback = position => State.DraggingPreviewPositon.Value = position;
            slot.OnPreviewClickCallback = RemoveAt;
            slot.OnPreviewAddedCallback = DropCard;
            slot.OnPreviewSwapCallback = Swap;
        }
        // Old badges are handed to a delayed disposal before the list is cleared and refilled with
        // new ones.
        foreach (var old in State.FormationGroupViewStates)
        {
            RetireNextFrame(old).FireAndForget();
        }
        State.FormationGroupViewStates.Clear();
        State.FormationGroupViewStates.AddRange(FormationGroupBadges.For(slots.Where(s => s != -1)));
    }

    private void InitLoadoutList()
    {
        for (var i = 0; i < FormationViewState.LoadoutCount; i++)
        {
            State.FormationLoadoutStates.Add(new FormationLoadoutItemViewState());
        }
        SetupLoadoutList();
    }

    /// <summary>
    /// Sets values on the existing items, so it serves both the first load and the return from the
    /// combine page. Items beyond the saved pairs keep their state, which starts out hidden.
    /// </summary>
    private void SetupLoadoutList()
    {
        var pairs = FormationSlots.Loadouts();
        for (var j = 0; j < pairs.Length && j < State.FormationLoadoutStates.Count; j++)
        {
            var item = State.FormationLoadoutStates[j];
            var loadout = pairs[j].Main == -1 ? null : LoadoutMaster.Instance.GetByLoadoutId(pairs[j].Main);
            item.IsDisable.Value = loadout is null;
            // The old picture, level and cost stay in the state, but the item is hidden by
            // IsDisable.
            if (loadout is null)
            {
                continue;
            }
            item.ImageResourcesKey.Value = Constant.Textures.GetLoadoutModel(loadout.modelId);
            // A loadout with no save record counts as level 1, and one with no mechanic row costs
            // 0.
            item.Level.Value = UserLoadout.Instance.GetByLoadoutId(loadout.loadoutId)?.level ?? 1;
            item.Cost.Value = LoadoutMechanicMaster.Instance.GetByMechanicId(loadout.mechanicId)?.cost ?? 0;
        }
    }

    /// <summary>
    /// Does nothing, not even a save, when the formation is full or the survivor already has a
    /// slot, so a tap can't place someone twice.
    /// </summary>
    private void TapCard(int survivorId)
    {
        var position = FormationUtility.GetFirstEmptyPosition();
        if (position == -1 || SurvivorUtility.IsInFormation(survivorId))
        {
            return;
        }
        FormationUtility.ReplaceSurvivorAt(position, survivorId);
        Refresh(reloadGroups: true);
    }

    /// <summary>
    /// Puts the survivor remembered at lift into the slot the card was dropped on.
    /// </summary>
    private void DropCard(int position)
    {
        FormationUtility.ReplaceSurvivorAt(position, State.DraggingSurvivorId.Value);
        Refresh(reloadGroups: true);
    }

    private void Swap(int position)
    {
        Log.Info(SwapLog, State.DraggingPreviewPositon.Value, position);
        FormationUtility.SwapSurvivorAt(State.DraggingPreviewPositon.Value, position);
        // A swap moves members without changing who is in the formation, so the group counts stay
        // the same and the badge widgets are not reloaded.
        Refresh(reloadGroups: false);
    }

    /// <summary>
    /// Serves both a click on a slot, which passes its own position, and a drag out of the slots,
    /// which passes the remembered one.
    /// </summary>
    private void RemoveAt(int position)
    {
        FormationUtility.RemoveSurvivorAt(position);
        Refresh(reloadGroups: true);
    }

    /// <summary>
    /// The states are rebuilt first because the reloads read them. Neither reload is awaited, so
    /// the save does not wait for the widgets to finish loading.
    /// </summary>
    private void Refresh(bool reloadGroups)
    {
        SetupFormationPreview();
        SetupSurvivorList();
        Root.ReloadCollection(State).FireAndForget();
        if (reloadGroups)
        {
            Root.ReloadGroup(State).FireAndForget();
        }
        DataManager.Instance!.SaveAllUserData();
    }

    // A replaced badge may still be read by its widget until the end of this frame.
    private static async Task RetireNextFrame(IDisposable state)
    {
        await Frames.NextFrame();
        state.Dispose();
    }
}
