using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.RigGen.Recipes;

/// <summary>The model ids the shipped tables use: every one needs a rig.</summary>
internal sealed record ModelTables(IReadOnlyList<int> Survivors, IReadOnlyList<int> Enemies, IReadOnlyList<(int ModelId, int Type)> Basements)
{
    /// <summary>Basement type 0 is the player's, 1 the enemy's.</summary>
    public const int PlayerBasementType = 0;

    public static ModelTables Read(string jsonDataFolder)
    {
        JArray Rows(string table) => JArray.Parse(File.ReadAllText(Path.Combine(jsonDataFolder, table + "MasterData.json")));
        static int[] Ids(JArray rows) => rows.Select(r => (int)r["modelId"]!).Distinct().Order().ToArray();
        var basements = Rows("Basement").Select(r => ((int)r["modelId"]!, (int)r["type"]!)).Distinct().OrderBy(b => b.Item1).ToArray();
        return new ModelTables(Ids(Rows("Survivor")), Ids(Rows("Enemy")), basements);
    }
}
