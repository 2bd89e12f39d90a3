using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Battle.Harness;

/// <summary>
/// A headless game on the shipped content over a fresh data folder, its tables and save read as the loading page
/// reads them, the formation optionally replaced for the run as the launch options replace it. The folder goes
/// with it.
/// </summary>
public sealed class FreshSaveGame : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "lb-battle-" + Guid.NewGuid().ToString("N"));

    public FreshSaveGame(string contentRoot, int seed, IReadOnlyList<int>? survivors = null, IReadOnlyList<(int Main, int Sub)>? loadouts = null)
    {
        AppPaths.OverrideContentRoot(contentRoot);
        Directory.CreateDirectory(_dataDir);
        Game = new HeadlessGame(seed: seed, dataDirectory: _dataDir);
        var data = CoreScene.Build();
        if (!data.LoadAllMasterData())
        {
            Log.Error("The battle tables could not be read");
        }
        IconFactory.RegisterAll(Game.Loop.Assets);
        data.LoadAllUserData();
        data.LoadAllLocalData();
        UserFormation.Instance.OverrideForRun(survivors, loadouts);
    }

    public HeadlessGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
