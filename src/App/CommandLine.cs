/*
 * Turns the raw arguments into checked options, or into an error text and null. Read parses first,
 * then prepares the data folder, checks the shots folder and, for a direct battle, looks up the
 * stage, difficulty and ids. The helpers report a bad value by throwing AppOptionException, which
 * Read alone catches; other exceptions pass through to the caller. The data folder override set on
 * the way is process-wide state that outlives the call.
 */
using LastBasement.Engine.Platform;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.App;

/// <summary>
/// The command line, checked against what exists before anything starts: the values' ranges, the data folder
/// (created when missing), and a direct battle's stage and difficulty in the loaded tables.
/// </summary>
internal static class CommandLine
{
    public const int BadOptionExitCode = 2;

    /// <summary>
    /// Written by hand, so an option added to AppOptions.Parse has to be added here too.
    /// </summary>
    public const string Usage = "usage: LastBasement [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--ads ready|none|fail|slow] [--store ok|cancel|fail|slow] [--show-rewarded] [--gallery] [--gallery-shared] [--battle N [--difficulty D] [--autoplay] [--formation A,B,C,D,E] [--loadouts M:S,M:S,M:S]] [--debug-ui] [--start-at top] [--ui-script FILE|\"STEP; STEP\"] [--shots DIR]";

    /// <summary>The options, or none after writing the bad one's message and the usage to <paramref name="error"/>.</summary>
    public static AppOptions? Read(IReadOnlyList<string> args, TextWriter error)
    {
        try
        {
            var options = AppOptions.Parse(args);
            PrepareDataFolder(options.DataDir);
            CheckFolder("--shots", options.Shots);
            // Tests for presence, not for a positive number, so stage 0 counts as a direct battle.
            if (options.Battle is { } stage)
            {
                CheckBattle(stage, options.Difficulty ?? 1);
                // Runs after CheckBattle, which has loaded the tables by then; a null result means
                // that no id was rejected.
                if (BattleFormation.Unknown(options.Formation, options.Loadouts) is { } unknown)
                {
                    throw new AppOptionException(unknown.Option, unknown.Problem);
                }
            }
            else if (options.Difficulty is not null || options.Autoplay || options.Formation is not null || options.Loadouts is not null)
            {
                // Only one option is named, in the order autoplay, difficulty, formation,
                // loadouts: "--formation" with "--difficulty 2" and no battle reports
                // "--difficulty only goes with --battle N".
                throw new AppOptionException(options.Autoplay ? "--autoplay" : options.Difficulty is not null ? "--difficulty"
                    : options.Formation is not null ? "--formation" : "--loadouts", "only goes with --battle N");
            }
            return options;
        }
        catch (AppOptionException ex)
        {
            error.WriteLine(ex.Message);
            error.WriteLine(Usage);
            return null;
        }
    }

    private static void PrepareDataFolder(string? dataDir)
    {
        AppPaths.OverrideDataPath(dataDir);
        try
        {
            // The value is discarded; reading the property is what makes an unusable folder fail
            // here, where it can still be reported as a bad option.
            _ = AppPaths.PersistentDataPath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Drops the rejected path before reporting, so later reads of the data path do not run
            // into it again.
            AppPaths.OverrideDataPath(null);
            throw new AppOptionException(dataDir is null ? "the data folder" : "--data-dir", $"must be a folder that exists or can be created: {ex.Message}");
        }
    }

    private static void CheckFolder(string option, string? path)
    {
        // Refuses only a path that is an existing file; a folder that does not exist yet passes.
        if (path is not null && File.Exists(path))
        {
            throw new AppOptionException(option, $"must be a folder, not the file '{path}'");
        }
    }

    private static void CheckBattle(int stage, int difficulty)
    {
        GameData.LoadTables();
        var rows = BattleStageMaster.Instance.Rows;
        // Describe relies on distinct, ascending values: 0 to 14 is a run because 14 − 0 equals 15
        // − 1, while 1, 2, 3, 5 is listed in full.
        var stages = rows.Select(r => r.stageId).Distinct().Order().ToList();
        // An empty table gets its own message, since no stage number the player could type would
        // help.
        if (stages.Count == 0)
        {
            throw new AppOptionException("--battle", $"{stage} cannot be set up: the stage table {Constant.JsonMaster.BattleStageDataPath} could not be read or holds no rows");
        }
        if (!stages.Contains(stage))
        {
            throw new AppOptionException("--battle", $"must be a stage of the tables ({Describe(stages)}), not '{stage}'");
        }
        // Only this stage's rows count. The default difficulty 1 is checked as well, so a stage
        // without it is refused even when no difficulty was typed.
        var difficulties = rows.Where(r => r.stageId == stage).Select(r => r.difficulty).Distinct().Order().ToList();
        if (!difficulties.Contains(difficulty))
        {
            throw new AppOptionException("--difficulty", $"must be a difficulty of stage {stage} ({Describe(difficulties)}), not '{difficulty}'");
        }
    }

    // "0 to 14" for a run, "1, 2, 3" for a few, "none" for an empty table.
    private static string Describe(IReadOnlyList<int> values) =>
        values.Count == 0 ? "none"
        : values.Count > 3 && values[^1] - values[0] == values.Count - 1 ? $"{values[0]} to {values[^1]}"
        : string.Join(", ", values);
}
