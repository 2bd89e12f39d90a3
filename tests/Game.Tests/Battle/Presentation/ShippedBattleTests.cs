using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>
/// Whole battles over the window's own scene and the production templates, autoplayed with skills and loadouts:
/// each shipped stage once, the difficulty, the formation and the three loadout cards turning with the stage, and
/// the opening seconds of every stage and difficulty row.
/// </summary>
public sealed class ShippedBattleTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private const float Limit = 260f;
    private const float OpeningSeconds = 8f;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "lb-shipped-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessGame _game;

    public ShippedBattleTests()
    {
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Directory.CreateDirectory(_dataDir);
        _game = new HeadlessGame(seed: 9, dataDirectory: _dataDir);
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    public static TheoryData<int> Stages()
    {
        ShippedTables.EnsureLoaded();
        return new(BattleStageMaster.Instance.Rows.Select(r => r.stageId).Distinct().Order());
    }

    public static TheoryData<int, int> StageRows()
    {
        ShippedTables.EnsureLoaded();
        var rows = new TheoryData<int, int>();
        foreach (var (stage, difficulty) in BattleStageMaster.Instance.Rows.Select(r => (r.stageId, r.difficulty)).Distinct().Order())
        {
            rows.Add(stage, difficulty);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(StageRows))]
    public void Every_stage_row_opens_autoplayed_with_skills_and_loadouts_without_an_error(int stageId, int difficulty)
    {
        // A short opening of each stage and difficulty: the rows' spawners, specials and loadouts all start clean.
        var row = stageId * 3 + difficulty;
        var survivors = Enumerable.Range(0, 5).Select(i => (row + i * 3) % 8).ToList();
        var loadouts = Enumerable.Range(0, 3).Select(i => ((row + i) % 6, (row * 5 + i * 2) % 6)).ToList();
        BattleWindow.Build(stageId, difficulty, autoplay: true, new BattleFormationOverrides(survivors, loadouts));
        using var log = Log.Capture();
        for (var frame = 0; frame < (int)(OpeningSeconds / Frame); frame++)
        {
            BattleResourceManager.Instance.Insanity = Math.Max(BattleResourceManager.Instance.insanity, 60);
            _game.Step(1, Frame);
        }
        Assert.NotEqual(BattleState.None, GameplayManager.Instance.CurrentBattleState);
        var errors = log.Errors.Where(e => !e.EndsWith(" is not an enemy unit", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_autoplayed_with_five_survivors_and_three_loadouts_ends_without_an_error(int stageId)
    {
        // Five of the eight survivors and the loadout pairs turn with the stage, so every kind and every main and
        // sub loadout plays over the set.
        var survivors = Enumerable.Range(0, 5).Select(i => (stageId + i * 3) % 8).ToList();
        var loadouts = Enumerable.Range(0, 3).Select(i => ((stageId + i) % 6, (stageId * 5 + i * 2) % 6)).ToList();
        var difficulty = stageId % 3 + 1;
        BattleWindow.Build(stageId, difficulty, autoplay: true, new BattleFormationOverrides(survivors, loadouts));
        // A fresh data folder names its missing save files while the window loads; the battle itself must stay clean.
        using var log = Log.Capture();
        var director = GameplayManager.Instance;
        for (var frame = 0; frame < (int)(Limit / Frame) && director.CurrentBattleState is not (BattleState.Win or BattleState.Lose); frame++)
        {
            BattleResourceManager.Instance.Insanity = Math.Max(BattleResourceManager.Instance.insanity, 60);
            _game.Step(1, Frame);
        }
        Assert.Contains(director.CurrentBattleState, new[] { BattleState.Win, BattleState.Lose });
        // Waking the placed zombies names each survivor the Parasite turned, as the rules say.
        var errors = log.Errors.Where(e => !e.EndsWith(" is not an enemy unit", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
