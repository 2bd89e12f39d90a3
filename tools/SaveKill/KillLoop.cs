using System.Diagnostics;
using System.Globalization;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Services;
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.SaveKill;

/// <summary>
/// Starts a saving child on one data folder, kills it at a seeded moment (a few saves in, then a seeded pause of
/// up to a few milliseconds), then loads the folder as the game would: every file must parse, the loaded files
/// must all come from one save, and no save the child reported done may be lost.
/// </summary>
public static class KillLoop
{
    private const int Spares = 4;

    public static int Run(int seed, int kills)
    {
        Console.Out.WriteLine($"save kill loop: seed {seed}, {kills} kills");
        var random = new Random(seed);
        var dataDir = Path.Combine(Path.GetTempPath(), "lb-save-kill-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost();
        AppPaths.OverrideDataPath(dataDir);
        try
        {
            var data = CoreScene.Build();
            if (!data.LoadAllMasterData() || !data.LoadAllUserData())
            {
                Console.Error.WriteLine("the fresh data folder did not load");
                return 1;
            }
            SaveMarks.Write(0);
            data.SaveAllUserData();
            // Spare children start up while the current one runs, so each kill costs little more than a load and a few saves.
            var spares = new Queue<Process>(Enumerable.Range(0, Spares).Select(_ => StartChild(dataDir)));
            try
            {
                for (var kill = 1; kill <= kills; kill++)
                {
                    using var child = spares.Dequeue();
                    WaitFor(child, "ready");
                    spares.Enqueue(StartChild(dataDir));
                    var reported = Kill(child, random.Next(1, 6), random.Next(0, 4000));
                    var failure = UnparsableFile(dataDir) ?? Reload(data, reported);
                    if (failure is not null)
                    {
                        Console.Error.WriteLine($"kill {kill} (seed {seed}): {failure}");
                        return 1;
                    }
                }
            }
            finally
            {
                foreach (var spare in spares)
                {
                    spare.Kill();
                    spare.WaitForExit();
                    spare.Dispose();
                }
            }
            Console.Out.WriteLine($"save kill loop: {kills} kills, every load whole and from one save");
            return 0;
        }
        finally
        {
            AppPaths.OverrideDataPath(null);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static Process StartChild(string dataDir)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillLoop).Assembly.Location);
        }
        start.ArgumentList.Add("saving");
        start.ArgumentList.Add(dataDir);
        var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        return child;
    }

    private static void WaitFor(Process child, string expected)
    {
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == expected)
            {
                return;
            }
        }
        throw new InvalidOperationException("the saving child ended before it was " + expected);
    }

    /// <summary>Lets the child save until it reported <paramref name="saves"/> saves, waits the pause and kills it; the last save it reported.</summary>
    private static int Kill(Process child, int saves, int pauseMicroseconds)
    {
        child.StandardInput.WriteLine("go");
        child.StandardInput.Flush();
        var reported = -1;
        for (var seen = 0; seen < saves && child.StandardOutput.ReadLine() is { } line;)
        {
            if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                reported = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
                seen++;
            }
        }
        var pause = Stopwatch.StartNew();
        while (pause.Elapsed.TotalMicroseconds < pauseMicroseconds)
        {
            Thread.SpinWait(50);
        }
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return reported;
    }

    private static string? UnparsableFile(string dataDir)
    {
        foreach (var path in Directory.GetFiles(dataDir, "*.json"))
        {
            try
            {
                JToken.Parse(File.ReadAllText(path));
            }
            catch (Newtonsoft.Json.JsonException ex)
            {
                return $"{Path.GetFileName(path)} does not parse: {ex.Message}";
            }
        }
        return Directory.GetFiles(dataDir, "*.damaged-*").Select(p => $"{Path.GetFileName(p)} was set aside as damaged").FirstOrDefault();
    }

    private static string? Reload(Game.Core.Data.DataManager data, int reported)
    {
        if (!data.LoadAllUserData())
        {
            return "the user files did not load";
        }
        var (save, error) = SaveMarks.Read();
        if (error is not null)
        {
            return error;
        }
        return save < reported ? $"save {reported} was reported done, but the files come from save {save}" : null;
    }
}
