using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Services;

namespace LastBasement.Tools.SaveKill;

/// <summary>
/// The process that is killed. It starts up and warms on a scratch folder of its own, prints "ready", and on a line
/// from its input loads the folder as the game does and saves new marks in a loop, printing "saved N" after each.
/// </summary>
public static class SavingChild
{
    // A child whose parent died stops by itself.
    private const int MaxSaves = 20000;

    public static int Run(string dataDir)
    {
        using var host = new HeadlessHost();
        var data = CoreScene.Build();
        data.LoadAllMasterData();
        var scratch = Path.Combine(Path.GetTempPath(), "lb-save-kill-warm-" + Guid.NewGuid().ToString("N"));
        AppPaths.OverrideDataPath(scratch);
        data.LoadAllUserData();
        data.SaveAllUserData();
        Directory.Delete(scratch, recursive: true);
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        if (Console.In.ReadLine() is null)
        {
            return 0;
        }
        AppPaths.OverrideDataPath(dataDir);
        data.LoadAllUserData();
        var (first, _) = SaveMarks.Read();
        for (var save = first + 1; save <= first + MaxSaves; save++)
        {
            SaveMarks.Write(save);
            if (data.SaveAllUserData())
            {
                Console.Out.WriteLine("saved " + save);
                Console.Out.Flush();
            }
        }
        return 0;
    }
}
