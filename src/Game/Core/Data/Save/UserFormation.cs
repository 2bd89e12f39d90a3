using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>
/// The battle formation ("/UserFormationData.json"). Launch overrides replace its survivors or loadout pairs in
/// memory for one run; the file keeps the player's own for the parts they replace.
/// </summary>
public sealed class UserFormation : User<UserFormation>
{
    public UserFormationData formationData = NewRecord();

    private RunOverride? _override;

    protected override object? Records => _override is { } o ? o.Saved(formationData) : formationData;

    /// <summary>
    /// Replaces the survivors and/or the loadout pairs given (the others stay) until the next load, never saving them:
    /// while they are in place a save writes the replaced parts as they were.
    /// </summary>
    public void OverrideForRun(IReadOnlyList<int>? survivors, IReadOnlyList<(int Main, int Sub)>? loadouts)
    {
        if (survivors is null && loadouts is null)
        {
            return;
        }
        var saved = _override is { } o ? o.Saved(formationData) : formationData.Copy();
        _override = new RunOverride(saved, survivors is not null || _override?.Survivors == true, loadouts is not null || _override?.Loadouts == true);
        if (survivors is not null)
        {
            SetSurvivors(formationData, survivors);
        }
        if (loadouts is not null)
        {
            SetLoadouts(formationData, loadouts);
        }
    }

    public override void LoadData(string path)
    {
        _override = null;
        var record = Load<UserFormationData>(path);
        if (record is null)
        {
            Log.Info("Initialize user formation!");
            ClearAndInit();
            return;
        }
        formationData = record;
    }

    /// <summary>The one formation record; the argument is not compared.</summary>
    public UserFormationData GetFormationByUserId(int userId) => formationData;

    /// <summary>Puts the survivor into the first empty slot; nowhere when all five are taken.</summary>
    public void AddToFormation(int survivorId) =>
        FormationUtility.ReplaceSurvivorAt(FormationUtility.GetFirstEmptyPosition(), survivorId);

    public void ClearAndInit()
    {
        _override = null;
        formationData = NewRecord();
    }

    // A shorter list leaves the slots after it empty.
    private static void SetSurvivors(UserFormationData f, IReadOnlyList<int> ids)
    {
        int At(int i) => i < ids.Count ? ids[i] : -1;
        (f.position1, f.position2, f.position3, f.position4, f.position5) = (At(0), At(1), At(2), At(3), At(4));
    }

    private static void SetLoadouts(UserFormationData f, IReadOnlyList<(int Main, int Sub)> pairs)
    {
        (int Main, int Sub) At(int i) => i < pairs.Count ? pairs[i] : (-1, -1);
        (f.loadoutMain1, f.loadoutSub1, f.loadoutMain2, f.loadoutSub2, f.loadoutMain3, f.loadoutSub3) =
            (At(0).Main, At(0).Sub, At(1).Main, At(1).Sub, At(2).Main, At(2).Sub);
    }

    /// <summary>The player's own formation under a run's overrides: what a save writes for the parts replaced.</summary>
    private sealed record RunOverride(UserFormationData Before, bool Survivors, bool Loadouts)
    {
        /// <summary>The live record with the replaced parts put back as they were.</summary>
        public UserFormationData Saved(UserFormationData live)
        {
            var saved = live.Copy();
            if (Survivors)
            {
                SetSurvivors(saved, [Before.position1, Before.position2, Before.position3, Before.position4, Before.position5]);
            }
            if (Loadouts)
            {
                SetLoadouts(saved, [(Before.loadoutMain1, Before.loadoutSub1), (Before.loadoutMain2, Before.loadoutSub2), (Before.loadoutMain3, Before.loadoutSub3)]);
            }
            return saved;
        }
    }

    private static UserFormationData NewRecord() => new()
    {
        id = 0,
        userId = Constant.TempUserId,
        position1 = Constant.DefaultSurvivorId,
        position2 = -1,
        position3 = -1,
        position4 = -1,
        position5 = -1,
        unitType1 = 1,
        unitType2 = 1,
        unitType3 = 1,
        unitType4 = 1,
        unitType5 = 1,
        loadoutMain1 = -1,
        loadoutSub1 = -1,
        loadoutMain2 = -1,
        loadoutSub2 = -1,
        loadoutMain3 = -1,
        loadoutSub3 = -1,
    };
}
