/*
 * Checks the key problems reported while tables load: a repeated key, and a row whose key is
 * absent or null. Each case writes one table over the campaign content, reloads, and compares the
 * reported errors in order. A last test expects none from the shipped tables.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Game.Tests.Core.Tables;

public sealed class TableCheckTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Row numbers count from 0. In the last case the third row gives "code" twice and the later
    /// null wins, so it is reported as having no key.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases() => new()
    {
        {
            "Item",
            """[{"id": 0, "name": "a"}, {"id": 1, "name": "b"}, {"id": 0, "name": "c"}, {"name": "d"}, {"id": null}]""",
            [
                "Table ItemMasterData row 2: \"id\" 0 repeats row 0",
                "Table ItemMasterData row 3 has no key field \"id\"",
                "Table ItemMasterData row 4 has no key field \"id\"",
            ]
        },
        {
            "Role",
            """[{"roleId": 1, "name": "a"}, {"roleId": 1, "name": "b"}]""",
            ["Table RoleMasterData row 1: \"roleId\" 1 repeats row 0"]
        },
        // Stats are grouped by survivor: a survivor id on several rows is the table's shape.
        { "SurvivorStat", """[{"survivorId": 0, "level": 1}, {"survivorId": 0, "level": 2}, {"level": 3}]""", ["Table SurvivorStatMasterData row 2 has no key field \"survivorId\""] },
        { "Tutorial", "[]", [] },
        // The key is the first row's first field even when the rows do not use it; a text id is shown quoted.
        { "Item", """[{"code": "a", "id": 0}, {"code": "a", "id": 1}, {"code": "b", "code": null}]""", ["Table ItemMasterData row 1: \"code\" \"a\" repeats row 0", "Table ItemMasterData row 2 has no key field \"code\""] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_key_problem_is_one_error_naming_the_table_the_row_and_the_field(string table, string rows, string[] errors)
    {
        _f.WriteTable(table, rows);
        // Must start before LoadTables, because the problems are logged during loading.
        using var log = Log.Capture();

        _f.LoadTables();

        // Other load errors are filtered out by prefix; an empty expected array therefore means no
        // key problems.
        Assert.Equal(errors, log.Errors.Where(e => e.StartsWith("Table ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_shipped_tables_have_no_key_problems()
    {
        // Capture comes first because WithShippedContent itself loads the tables.
        using var log = Log.Capture();
        _f.WithShippedContent();
        Assert.DoesNotContain(log.Errors, e => e.StartsWith("Table ", StringComparison.Ordinal));
    }
}
