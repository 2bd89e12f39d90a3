/*
 * Builds the Group and Role tables from two fixed lists whose ids are the SurvivorRoster constants
 * that survivors carry, so the rows match them by id. Build is a lazy iterator: it fills the group
 * rows, yields them, then yields the roles, whose texts come from Keys.
 */
using LastBasement.Tools.ContentGen.Output;
using LastBasement.Tools.ContentGen.Texts;

namespace LastBasement.Tools.ContentGen.Units;

/// <summary>Groups (with their tiers) and roles that the survivors belong to.</summary>
internal static class CollectionTables
{
    private static readonly (int Id, string Name)[] Groups =
    [
        (SurvivorRoster.Brawlers, "Brawlers"),
        (SurvivorRoster.Gunners, "Gunners"),
        (SurvivorRoster.OldTown, "Old Town"),
        (SurvivorRoster.Drifters, "Drifters"),
    ];

    private static readonly (int Id, string Name)[] Roles =
    [
        (SurvivorRoster.Vanguard, "Vanguard"),
        (SurvivorRoster.Striker, "Striker"),
        (SurvivorRoster.Marksman, "Marksman"),
        (SurvivorRoster.Support, "Support"),
    ];

    /// <summary>Tier t needs t + 1 members in the formation and gives 5 % per tier.</summary>
    public const int Tiers = 3;

    /// <summary>
    /// Shared by param1 and the description in Build, so the number and its text can't drift apart.
    /// </summary>
    public static double TierBonus(int tier) => 0.05 * tier;

    public static IEnumerable<Table> Build()
    {
        var groups = new List<Row>();
        foreach (var (id, name) in Groups)
        {
            for (var tier = 1; tier <= Tiers; tier++)
            {
                // The count is read before the row is added, so ids run from 0 without gaps. Old
                // Town at tier 2 gets id 7, needs 3 members and reads "+10% health".
                groups.Add(new Row()
                    .Int("id", groups.Count)
                    .Int("groupId", id)
                    .Text("name", name)
                    .Int("stage", tier)
                    .Int("minAmount", tier + 1)
                    .Float("param1", TierBonus(tier))
                    .Float("param2", 0)
                    .Float("param3", 0)
                    .Text("description", $"{tier + 1} {name} in the formation: +{TierBonus(tier) * 100:0}% health")
                    .Int("modelId", id));
            }
        }

        yield return new Table("Group", groups);
        yield return new Table("Role", Roles.Select(r => new Row()
            .Int("roleId", r.Id)
            .Text("name", Keys.RoleName(r.Id))
            .Text("description", Keys.RoleDescription(r.Id))
            .Int("require", 0)
            .Int("modelId", r.Id)).ToList());
    }
}
