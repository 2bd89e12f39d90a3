/*
 * Connects the detail page of one survivor, chosen by id, to the master tables and the user's
 * saves. Load fills the view state in a single pass and subscribes to the click streams;
 * afterwards the page changes only through those subscriptions. The upgrades run through
 * SurvivorUtility, and the Setup methods then read the saves again instead of adjusting the shown
 * numbers. Data goes out through State, while the tutorial overlays are switched by direct calls
 * on Root.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Data.Tables.Rows;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Navigation;
using LastBasement.Game.Shell.Widgets;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>
/// Fills the detail page of one survivor and runs its two upgrades: each action calls its rule, then refills the
/// panel, the stat tables and the resources whatever the rule did. The level-up is not asked for at the rank's cap.
/// </summary>
public sealed class SurvivorDetailPagePresenter : CollectionPagePresenter<SurvivorDetailPage, SurvivorDetailView, SurvivorDetailViewState>
{
    /// <summary>
    /// Takes the survivor's level, then the level limit of its rank, as in 12/20.
    /// </summary>
    public const string LevelLine = "{0}/{1}";
    /// <summary>
    /// Used only while a further rank exists; takes the current rank and the next one.
    /// </summary>
    public const string RankLine = "{0} ➡ {1}";
    /// <summary>
    /// Goes to the log when LevelUp refuses; the page itself does not show it.
    /// </summary>
    public const string AtLevelLimit = "Survivor is at the level limit of its rank";

    private readonly int _survivorId;
    private readonly Action? _callback;

    public SurvivorDetailPagePresenter(SurvivorDetailPage view, ITransitionService transitionService, int survivorId, Action? callback)
        : base(view, transitionService)
    {
        _survivorId = survivorId;
        // Kept as given: nothing on this page calls it back.
        _callback = callback;
    }

    public Action? Callback => _callback;

    protected override Task Load(SurvivorDetailViewState viewState)
    {
        // The view reads rarity, groups, role and figure once, without binding to them, so this
        // has to run before the view initializes.
        SetupSurvivorInfo(false);
        SetupStatTable();
        // Tapping a table flips the same flag as the extend and tighten buttons wired in
        // SetupButton.
        viewState.ShortTableViewState.OnTableClicked.Subscribe(_ => viewState.IsExtendTable.Value = true).AddTo(this);
        viewState.ExtendTableViewState.OnTableClicked.Subscribe(_ => viewState.IsExtendTable.Value = false).AddTo(this);
        SetupButton();
        SetupResources();
        // The entries have to exist before SetupUniquePassiveDetail passes them on, and the view
        // makes one copy per entry just once. A second AddRange would double the list.
        viewState.UniquePassiveStates.AddRange(UniquePassiveFill.Create(_survivorId));
        SetupUniquePassiveDetail();
        viewState.OnExtendPassiveDetailButtonClicked.Subscribe(_ => viewState.IsExtendPassiveDetail.Value = !viewState.IsExtendPassiveDetail.Value).AddTo(this);
        SetupLevelUpPanel();
        SetupRankUpPanel();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Looked up again on each read. It is null when the table has no such survivor, and then
    /// SetupSurvivorInfo and the role button do nothing.
    /// </summary>
    private SurvivorMasterData? Row => SurvivorMaster.Instance.GetBySurvivorId(_survivorId);

    /// <summary>
    /// With isReload true, role and groups are left alone. That matters because SetupSurvivorGroup
    /// appends to its list, so filling a second time would leave four entries instead of two.
    /// </summary>
    private void SetupSurvivorInfo(bool isReload)
    {
        if (Row is not { } row)
        {
            return;
        }
        var unitSkill = SkillUnitMaster.Instance.GetBySkillId(row.passiveSkillId, 1);
        var skillName = SkillNameMaster.Instance.GetBySkillId(row.passiveSkillId);
        State.Rarity.Value = row.rarity;
        State.SurvivorName.Value = row.name;
        State.SurvivorEvolveStep.Value = SurvivorUtility.GetUserEvolveStep(_survivorId);
        if (!isReload)
        {
            SetupSurvivorRole(row.role);
            SetupSurvivorGroup(row);
        }
        if (skillName is not null)
        {
            State.SpecialSkillTitle.Value = Constant.Localized.KeyToLog(skillName.name ?? "");
            State.SpecialSkillResourceKey.Value = Constant.Textures.GetSkillModel(skillName.modelId);
        }
        // The two numbers are constants, not read from the user's save; the description below is
        // likewise asked for at level 1.
        State.SpecialSkillLevel.Value = StringUtility.FormatString(Constant.Localized.KeyToLog("survivor_detail_skill_level"), [1, 5]);
        if (unitSkill is not null)
        {
            State.SpecialSkillDescription.Value = StringUtility.GetSkillDescription(unitSkill.skillId, 1);
        }
        State.SkeletonResourceKey.Value = Constant.Textures.GetUnitUISkeleton(row.modelId);
    }

    /// <summary>
    /// An unknown role leaves the key null, and the view then loads no role icon.
    /// </summary>
    private void SetupSurvivorRole(int role)
    {
        if (RoleMaster.Instance.GetById(role) is { } row)
        {
            State.RoleResourceKey.Value = Constant.Textures.GetRoleModel(row.modelId);
        }
    }

    /// <summary>
    /// Adds one entry per group slot, empty slots included, so that entry i belongs to badge i in
    /// the view. With group1 = 3 and group2 = 0 the first badge is shown and the second is hidden.
    /// </summary>
    private void SetupSurvivorGroup(SurvivorMasterData row)
    {
        foreach (var groupId in new[] { row.group1, row.group2 })
        {
            var entry = new SurvivorGroupState();
            if (groupId == 0)
            {
                entry.IsDisabled.Value = true;
            }
            else
            {
                entry.GroupName.Value = Constant.Localized.GetGroupNameLoc(groupId);
                // The name is set even if no group row is found; the resource key then stays null
                // and the view skips loading the icon.
                if (GroupMaster.Instance.GetDefaultByGroupId(groupId) is { } group)
                {
                    entry.ResourceKey.Value = Constant.Textures.GetGroupModel(group.modelId, true);
                }
            }
            State.SurvivorGroupStates.Add(entry);
        }
    }

    private void SetupStatTable()
    {
        SurvivorStatTableFill.Fill(State.ShortTableViewState, State.ExtendTableViewState, _survivorId);
        // Also runs after each upgrade, so an open extended table folds back to the short one.
        State.IsExtendTable.Value = false;
    }

    private void SetupResources()
    {
        State.UserGold.Value = UserStatus.Instance.GetGold();
        State.UserExperience.Value = UserStatus.Instance.GetExperience();
    }

    private void SetupUniquePassiveDetail() => UniquePassiveFill.Fill(State.UniquePassiveStates, State.PassiveRank, _survivorId);

    private void SetupLevelUpPanel()
    {
        SurvivorLevelUpFill.Fill(State.SurvivorLevelUpViewState, _survivorId);
        SetupLevelLine();
    }

    /// <summary>
    /// The rank-up panel shares the level line with the level-up panel, because the limit in that
    /// line depends on the rank.
    /// </summary>
    private void SetupRankUpPanel()
    {
        SurvivorRankUpFill.Fill(State.SurvivorRankUpViewState, _survivorId);
        SetupLevelLine();
        // A survivor without a save record counts as rank 0. If the limit were 5, rank 4 would
        // show the step from 4 to 5, while ranks 5 and 0 would show the rank alone.
        var rank = UserSurvivor.Instance.GetBySurvivorId(_survivorId)?.rank ?? 0;
        State.SurvivorRank.Value = rank >= 1 && rank < Constant.RankUpLimit
            ? RichTextColors.Format(RankLine, Numerals.Rank(rank), Numerals.Rank(rank + 1))
            : Numerals.Rank(rank);
    }

    /// <summary>
    /// Without a save record the line keeps its previous value, which is null on a new page and
    /// shows as empty text.
    /// </summary>
    private void SetupLevelLine()
    {
        if (UserSurvivor.Instance.GetBySurvivorId(_survivorId) is { } record)
        {
            State.SurvivorLevel.Value = RichTextColors.Format(LevelLine, record.level, SurvivorLevelUpFill.LevelLimit(_survivorId, record.rank));
        }
    }

    private void SetupButton()
    {
        var state = State;
        var levelUp = state.SurvivorLevelUpViewState;
        var rankUp = state.SurvivorRankUpViewState;
        state.OnAwakenButtonClicked.Subscribe(_ => { }).AddTo(this);
        state.OnLevelUpButtonClicked.Subscribe(_ =>
        {
            // Refilled before it is switched on, so the panel opens with current numbers even if a
            // rank-up came in between.
            SetupLevelUpPanel();
            levelUp.IsOn.Value = true;
            if (InUpgradeTutorial)
            {
                Root.FinishLevelUpOpenTutorial();
            }
        }).AddTo(this);
        state.OnRankUpButtonClicked.Subscribe(_ =>
        {
            SetupRankUpPanel();
            rankUp.IsOn.Value = true;
        }).AddTo(this);
        // One tap on the backdrop closes whichever panel is open and folds the passive detail as
        // well.
        state.OnBackgroundButtonClicked.Subscribe(_ =>
        {
            levelUp.IsOn.Value = false;
            rankUp.IsOn.Value = false;
            state.IsExtendPassiveDetail.Value = false;
        }).AddTo(this);
        state.OnRoleButtonClicked.Subscribe(_ =>
        {
            if (Row is { } row)
            {
                TransitionService.OpenRoleListModal(row.role);
            }
        }).AddTo(this);
        state.OnTightSkillPanelClicked.Subscribe(_ => state.IsExtendSkillInfo.Value = true).AddTo(this);
        state.OnExtendSkillPanelClicked.Subscribe(_ => state.IsExtendSkillInfo.Value = false).AddTo(this);
        state.OnTightenButtonClicked.Subscribe(_ => state.IsExtendTable.Value = false).AddTo(this);
        state.OnExtendButtonClicked.Subscribe(_ => state.IsExtendTable.Value = true).AddTo(this);
        WireTopBar(state.OnReturnButtonClicked, state.OnHomeButtonClicked);
        levelUp.OnLevelUpClicked.Subscribe(_ => LevelUp()).AddTo(this);
        rankUp.OnRankUpClicked.Subscribe(_ => RankUp()).AddTo(this);
        // Swaps the rank-up panel for the level-up panel, refilling the latter as the page's own
        // button does.
        rankUp.OnLevelUpClicked.Subscribe(_ =>
        {
            rankUp.IsOn.Value = false;
            SetupLevelUpPanel();
            levelUp.IsOn.Value = true;
        }).AddTo(this);
    }

    /// <summary>
    /// A missing RuntimeData instance gives null, which never equals the tutorial's number, so it
    /// counts as no tutorial.
    /// </summary>
    private static bool InUpgradeTutorial => RuntimeData.Instance?.TutorialInPlay == (int)Enums.Tutorial.UpgradeUnit;

    private void LevelUp()
    {
        // With a limit of 20, level 19 goes on to the rule and level 20 is only logged. A missing
        // record passes this check and is left to the rule.
        var record = UserSurvivor.Instance.GetBySurvivorId(_survivorId);
        // The rule leaves the rank's cap to the screen: a level past it would leave the survivor unable to rank up.
        if (record is not null && record.level >= SurvivorLevelUpFill.LevelLimit(_survivorId, record.rank))
        {
            Log.Info(AtLevelLimit);
        }
        else
        {
            SurvivorUtility.DoLevelUp(_survivorId);
        }
        SetupLevelUpPanel();
        SetupStatTable();
        SetupResources();
        if (InUpgradeTutorial)
        {
            Root.FinishUnitUpgradeTutorial();
            // Marked as finished before the save, so that the saved data includes the mark.
            UserTutorial.Instance.FinishTutorialId((int)Enums.Tutorial.UpgradeUnit);
            DataManager.Instance!.SaveAllUserData();
        }
    }

    /// <summary>
    /// Makes no check of its own and leaves the decision to DoRankUp. The passives are refilled
    /// here but not in LevelUp. The level-up panel is not refilled, since both ways of opening it
    /// do that first.
    /// </summary>
    private void RankUp()
    {
        SurvivorUtility.DoRankUp(_survivorId);
        SetupRankUpPanel();
        SetupStatTable();
        SetupResources();
        SetupUniquePassiveDetail();
    }
}
