/*
 * Runs the app's entry point inside the test process with bad arguments, then checks the exit code
 * and what was written to Console.Error. Good arguments go through CommandLine.Read instead, which
 * returns the options without starting the game. RunProgram swaps Console.Error, which the whole
 * process shares, so the class belongs to the collection that does not run in parallel. Files and
 * folders are made under one scratch folder, deleted in Dispose.
 */
using LastBasement.Engine.Platform;

namespace LastBasement.App.Tests.Options;

/// <summary>Bad command lines end the program with code 2, a message naming the option and what it allows, and the usage.</summary>
[Collection(nameof(ConsoleCollection))]
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder
    /// and no case sees another's files.
    /// </summary>
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "lb-options-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests() => Directory.CreateDirectory(_scratch);

    /// <summary>
    /// Each row holds the arguments and the exact first line of the error. The numeric rows sit
    /// just outside the range or do not parse: 15 is one past the last stage, 14. A blank path is
    /// reported as '', so " " and "" give the same message.
    /// </summary>
    public static TheoryData<string[], string> BadValues => new()
    {
        { ["--frames", "-5"], "--frames must be a whole number from 1 to 2147483647, not '-5'" },
        { ["--frames", "0"], "--frames must be a whole number from 1 to 2147483647, not '0'" },
        { ["--frames", "99999999999"], "--frames must be a whole number from 1 to 2147483647, not '99999999999'" },
        { ["--frames", "ten"], "--frames must be a whole number from 1 to 2147483647, not 'ten'" },
        { ["--frames"], "--frames needs a value" },
        { ["--seed", "1e9"], "--seed must be a whole number from -2147483648 to 2147483647, not '1e9'" },
        { ["--battle", "-1"], "--battle must be a whole number from 0 to 2147483647, not '-1'" },
        { ["--battle", "15"], "--battle must be a stage of the tables (0 to 14), not '15'" },
        { ["--battle", "99"], "--battle must be a stage of the tables (0 to 14), not '99'" },
        { ["--battle", "0", "--difficulty", "0"], "--difficulty must be a difficulty of stage 0 (1, 2, 3), not '0'" },
        { ["--battle", "3", "--difficulty", "7"], "--difficulty must be a difficulty of stage 3 (1, 2, 3), not '7'" },
        { ["--difficulty", "2"], "--difficulty only goes with --battle N" },
        { ["--autoplay"], "--autoplay only goes with --battle N" },
        { ["--ads", "maybe"], "--ads must be ready, none, fail or slow, not 'maybe'" },
        { ["--data-dir", ""], "--data-dir needs a path, not ''" },
        { ["--data-dir", " "], "--data-dir needs a path, not ''" },
        { ["--screenshot", ""], "--screenshot needs a path, not ''" },
        { ["--ui-script", ""], "--ui-script needs a path, not ''" },
        { ["--window"], "--window is not an option" },
    };

    /// <summary>
    /// The runs share this process's AppPaths, so the data path override is cleared before the
    /// folder it may point to is deleted.
    /// </summary>
    public void Dispose()
    {
        AppPaths.OverrideDataPath(null);
        Directory.Delete(_scratch, recursive: true);
    }

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_exits_with_code_2_naming_the_option_and_the_allowed_values(string[] args, string message)
    {
        // The scratch folder comes first, so rows that bring their own --data-dir give the option
        // twice and the later, bad value must still be refused.
        var (code, error) = RunProgram(["--data-dir", _scratch, .. args]);

        Assert.Equal(2, code);
        // The whole error output must be these two lines; one extra line fails the test.
        Assert.Equal([message, CommandLine.Usage], error);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_or_cannot_be_created_is_a_bad_value()
    {
        // A plain file stands where a folder is expected. The path below it cannot be created
        // either, because its parent is a file.
        var file = Path.Combine(_scratch, "a-file");
        File.WriteAllText(file, "");

        foreach (var folder in new[] { file, Path.Combine(file, "below") })
        {
            var (code, error) = RunProgram(["--data-dir", folder]);

            Assert.Equal(2, code);
            Assert.StartsWith("--data-dir must be a folder that exists or can be created: ", error[0]);
        }
        var (shotsCode, shotsError) = RunProgram(["--data-dir", _scratch, "--shots", file]);
        Assert.Equal(2, shotsCode);
        Assert.Equal($"--shots must be a folder, not the file '{file}'", shotsError[0]);
    }

    [Fact]
    public void A_missing_data_folder_is_created_and_good_values_are_read()
    {
        var folder = Path.Combine(_scratch, "new", "data");
        var error = new StringWriter();

        // Stage 14, difficulty 3 and int.MaxValue are the upper ends of their ranges. The
        // comparison covers the whole options object, so an option not given here must keep its
        // default.
        var options = CommandLine.Read(["--data-dir", folder, "--battle", "14", "--difficulty", "3", "--frames", "2147483647", "--seed", "-4"], error);

        Assert.Equal("", error.ToString());
        Assert.True(Directory.Exists(folder));
        Assert.Equal(new AppOptions { DataDir = folder, Battle = 14, Difficulty = 3, Frames = int.MaxValue, Seed = -4 }, options);
    }

    /// <summary>
    /// The null case writes no table at all; the other writes a row whose difficulty is text
    /// instead of a number. Both must give the same message.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[{\"id\": 0, \"stageId\": 0, \"difficulty\": \"one\"}]")]
    public void A_battle_whose_stage_table_is_missing_or_bad_is_refused_naming_the_table_and_the_stage(string? table)
    {
        // CreateDirectory returns the JsonData folder, so its parent is the content root that
        // AppPaths needs.
        var content = Directory.CreateDirectory(Path.Combine(_scratch, "content", "JsonData")).Parent!.FullName;
        if (table is not null)
        {
            File.WriteAllText(Path.Combine(content, "JsonData", "BattleStageMasterData.json"), table);
        }
        AppPaths.OverrideContentRoot(content);
        try
        {
            var (code, error) = RunProgram(["--data-dir", _scratch, "--battle", "0"]);

            Assert.Equal(2, code);
            Assert.Equal("--battle 0 cannot be set up: the stage table JsonData/BattleStageMasterData could not be read or holds no rows", error[0]);
        }
        finally
        {
            AppPaths.OverrideContentRoot(null);
        }
    }

    // The program itself, up to its refusal: a bad command line stops it before anything starts.
    private static (int Code, string[] Error) RunProgram(string[] args)
    {
        var previous = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            // The string array is wrapped in an argument array because Invoke takes one element
            // per parameter of the entry point. The cast needs an entry point that returns an int,
            // which is the exit code.
            var code = (int)typeof(CommandLine).Assembly.EntryPoint!.Invoke(null, [args])!;
            return (code, error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(previous);
        }
    }
}
