using System.Diagnostics;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;

namespace LastBasement.Bench;

/// <summary>
/// Loading the game tables, loading the user files (with the rewrite that ends it) and one save of all user
/// files, on the content beside the program and a throw-away data folder. Each figure is the median of several runs.
/// </summary>
public static class DataBench
{
    private const int DefaultRuns = 9;

    public static int Run(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : DefaultRuns;
        var dataDir = Path.Combine(Path.GetTempPath(), "lb-data-bench-" + Guid.NewGuid().ToString("N"));
        AppPaths.OverrideDataPath(dataDir);
        try
        {
            var manager = DataManager.Instance;
            var tablesRead = manager.LoadAllMasterData();
            manager.LoadAllUserData();
            Figure.Print("tables_load_ms", Median(runs, () => manager.LoadAllMasterData()), "ms");
            Figure.Print("user_load_ms", Median(runs, () => manager.LoadAllUserData()), "ms");
            Figure.Print("save_all_ms", Median(runs, () => manager.SaveAllUserData()), "ms");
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
