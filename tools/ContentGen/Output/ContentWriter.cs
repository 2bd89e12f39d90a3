/*
 * Gathers the tables from all builders, shapes each row through GameRows and writes one file per
 * table, then one per language. The returned lines, one per file, are what Program prints.
 */
using LastBasement.Tools.ContentGen.Campaign;
using LastBasement.Tools.ContentGen.Economy;
using LastBasement.Tools.ContentGen.Loadouts;
using LastBasement.Tools.ContentGen.Texts;
using LastBasement.Tools.ContentGen.Units;
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.ContentGen.Output;

/// <summary>Writes all tables under content/JsonData and one text file per language under content/Localization.</summary>
internal static class ContentWriter
{
    public static IReadOnlyList<string> WriteAll(string contentRoot)
    {
        // The list is filled before any file is written, so a builder that throws leaves the old
        // content as it was.
        var tables = CampaignTables.Build()
            .Concat(SurvivorTables.Build())
            .Concat(CollectionTables.Build())
            .Concat(EnemyTables.Build())
            .Concat(SkillTables.Build())
            .Concat(LoadoutTables.Build())
            .Concat(ItemTables.Build())
            .Concat(ShopTables.Build())
            .Concat(RewardTables.Build())
            .ToList();

        var lines = new List<string>();
        foreach (var table in tables.OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            var rowType = GameRows.For(table.Name);
            // Rows are converted before this file is opened, so a bad row spares it, but tables
            // earlier in the order are already rewritten.
            JsonFiles.Write(Path.Combine(contentRoot, "JsonData", table.FileName), new JArray(table.Rows.Select(r => GameRows.Write(rowType, r))));
            lines.Add($"{table.FileName}: {table.Rows.Count} rows");
        }

        foreach (var language in TextCatalog.Languages)
        {
            var texts = TextCatalog.Build(language);
            JsonFiles.Write(Path.Combine(contentRoot, "Localization", language + ".json"), JObject.FromObject(texts));
            lines.Add($"{language}.json: {texts.Count} texts");
        }

        return lines;
    }
}
