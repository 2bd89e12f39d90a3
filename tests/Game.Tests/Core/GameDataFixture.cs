using LastBasement.Engine.Hosting;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services;
using Newtonsoft.Json;

namespace LastBasement.Game.Tests.Core;

/// <summary>
/// A headless engine with the core's scene objects (data manager and run-time data), a private content folder and
/// data folder for one test (deleted when it ends), a manual wall clock and a seeded random stream.
/// </summary>
public sealed class GameDataFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 10, 0, 0);

    private readonly string _root;

    public GameDataFixture()
    {
        Host = new HeadlessHost(seed: 1234);
        _root = Path.Combine(Path.GetTempPath(), "lb-core-" + Guid.NewGuid().ToString("N"));
        ContentDir = Path.Combine(_root, "content");
        DataDir = Path.Combine(_root, "data");
        Directory.CreateDirectory(Path.Combine(ContentDir, "JsonData"));
        Directory.CreateDirectory(DataDir);
        AppPaths.OverrideContentRoot(ContentDir);
        AppPaths.OverrideDataPath(DataDir);
        Clock = new ManualWallClock(Start);
        WallClock.Current = Clock;
        CoreHooks.Localization = new KeyLocalization();
        CoreHooks.Analytics = null;
        CoreHooks.AudioVolumes = null;
        CoreHooks.RoundRewards = null;
        Data = CoreScene.Build();
    }

    public HeadlessHost Host { get; }

    public DataManager Data { get; }

    public string ContentDir { get; }

    public string DataDir { get; }

    public ManualWallClock Clock { get; }

    /// <summary>Writes a table as JsonData/{name}MasterData.json from row objects (or raw JSON text).</summary>
    public void WriteTable(string name, object rows) =>
        File.WriteAllText(TablePath(name), rows as string ?? JsonConvert.SerializeObject(rows));

    public string TablePath(string name) => Path.Combine(ContentDir, "JsonData", name + "MasterData.json");

    public string DataFile(string name) => Path.Combine(DataDir, name.TrimStart('/'));

    /// <summary>Writes the small test campaign and loads every table.</summary>
    public GameDataFixture WithCampaign()
    {
        FixtureCampaign.Write(this);
        LoadTables();
        return this;
    }

    /// <summary>Reads the shipped content instead of the private folder (never written to) and loads every table.</summary>
    public GameDataFixture WithShippedContent()
    {
        AppPaths.OverrideContentRoot(Content.ShippedContent.Root);
        LoadTables();
        return this;
    }

    public void LoadTables() => Assert.True(DataManager.Instance!.LoadAllMasterData());

    /// <summary>What the loading page does: the user files (rewritten) and the local settings.</summary>
    public void LoadSaves()
    {
        Assert.True(DataManager.Instance!.LoadAllUserData());
        DataManager.Instance!.LoadAllLocalData();
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
