/*
 * Builds the item rows that ContentWriter turns into files. Build collects one list, currencies
 * first, then survivors, then materials, and yields it as the Item table. The id given to Item
 * also becomes the model id, so the two stay equal for each row.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Units;

namespace LastBasement.Tools.ContentGen.Economy;

/// <summary>The items: currencies, the survivors that can be granted as items, and materials.</summary>
internal static class ItemTables
{
    private const int Resource = 0;
    private const int SurvivorItem = 2;
    private const int UnitUpgrade = 4;

    public static IEnumerable<Table> Build()
    {
        var rows = new List<Row>
        {
            Item(Ids.Gold, "Gold", "Pays for level-ups and ascensions.", Resource, true),
            Item(Ids.Crystal, "Crystal", "A rare currency for the shop.", Resource, false),
            Item(Ids.Fuel, "Fuel", "Keeps the basement running.", Resource, false),
            Item(Ids.Experience, "Experience", "Trains survivors and loadouts.", Resource, true),
            Item(Ids.LoadoutExperience, "Loadout Parts", "Spare parts for loadouts.", Resource, true),
        };
        // Ids 0-4 already belong to the currencies, so a survivor with such an id would repeat one
        // of them. Casey, id 5, passes the filter and becomes item 5.
        rows.AddRange(SurvivorRoster.All
            .Where(s => s.Id > Ids.LoadoutExperience)
            .Select(s => Item(s.Id, s.Name, $"Recruits {s.Name}.", SurvivorItem, false)));
        rows.Add(Item(Ids.RankMedal, "Rank Medal", "Needed to rank up a survivor.", UnitUpgrade, false));
        rows.Add(Item(Ids.RankInsignia, "Rank Insignia", "Needed for the higher ranks.", UnitUpgrade, false));
        rows.Add(Item(Ids.Blueprint, "Blueprint", "Shown with a loadout's ascension.", UnitUpgrade, false));
        yield return new Table("Item", rows);
        // Has no rows but is still yielded, so that its file is written, holding an empty array.
        yield return new Table("ItemReward", []);
    }

    private static Row Item(int id, string name, string description, int type, bool multipliable) => new Row()
        .Int("id", id)
        .Text("name", name)
        .Text("description", description)
        .Int("type", type)
        .Int("modelId", id)
        .Bool("multipliable", multipliable);
}
