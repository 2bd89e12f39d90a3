using System.Diagnostics;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Services;

namespace LastBasement.Bench;

/// <summary>
/// Loading the game tables, loading the user files (with the rewrite that ends it) and one save of all user
/// files, on the content beside the program and a throw-away data folder, through the data manager of a headless
/// engine. Each figure is the median of several runs after a warm-up long enough for the JIT to settle; the very
/// first table load of the process, which includes compiling the code, is printed as well.
/// </summary>
public static class DataBench
{
    private const int DefaultRuns = 9;
    private const int WarmUpRuns = 30;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : DefaultRuns;
        var dataDir = Path.Combine(Path.GetTempPath(), "lb-data-bench-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost();
        AppPaths.OverrideDataPath(dataDir);
        try
        {
            var manager = CoreScene.Build();
            var watch = Stopwatch.StartNew();
            var tablesRead = manager.LoadAllMasterData();
            var firstLoad = watch.Elapsed.TotalMilliseconds;
            manager.LoadAllUserData();
            Figure.Print("tables_load_ms", Median(runs, () => manager.LoadAllMasterData()), "ms");
            Figure.Print("user_load_ms", Median(runs, () => manager.LoadAllUserData()), "ms");
            Figure.Print("save_all_ms", Median(runs, () => manager.SaveAllUserData()), "ms");
            Figure.Print("tables_first_load_ms", firstLoad, "ms");
            if (!tablesRead)
            {
                Console.Error.WriteLine("some tables could not be read");
                return 1;
            }
            return 0;
        }
        finally
        {
            AppPaths.OverrideDataPath(null);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static double Median(int runs, Action action)
    {
        for (var i = 0; i < WarmUpRuns; i++)
        {
            action();
        }
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return runs % 2 == 1 ? times[runs / 2] : (times[runs / 2 - 1] + times[runs / 2]) / 2;
    }
}
