/*
 * Covers how JSON text becomes table rows: name matching, aliases, defaults, number types, and
 * what happens when a table is malformed or missing. Most tests write a table through the fixture,
 * load it, and inspect the typed rows or the log. Some load a single table through its own
 * LoadData, others the whole catalogue through DataManager or the fixture.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Tests.Core.Tables;

public sealed class TableReaderTests : IDisposable
{
    private readonly GameDataFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Field names match regardless of case, unknown fields are skipped, and absent ones stay 0 or
    /// null. skillId also fills passiveSkillId, but the field's own name wins in either order: 9
    /// beats 7 whether it comes first or last.
    /// </summary>
    [Theory]
    [InlineData("""[{"survivorId": 3, "upgradeId": 4}]""", 3, 4, 0, null)]
    [InlineData("""[{"SURVIVORID": 3, "UpgradeID": 4}]""", 3, 4, 0, null)]
    [InlineData("""[{"survivorId": 3, "skillId": 7}]""", 3, 0, 7, null)]
    [InlineData("""[{"survivorId": 3, "SKILLID": 7}]""", 3, 0, 7, null)]
    [InlineData("""[{"skillId": 7, "passiveSkillId": 9}]""", 0, 0, 9, null)]
    [InlineData("""[{"passiveSkillId": 9, "skillId": 7}]""", 0, 0, 9, null)]
    [InlineData("""[{"PassiveSkillId": 9, "skillId": 7}]""", 0, 0, 9, null)]
    [InlineData("""[{"survivorId": 3, "name": "Hugh", "notAField": [1, 2], "extra": {"a": 1}}]""", 3, 0, 0, "Hugh")]
    [InlineData("""[{"survivorId": 3, "name": null}]""", 3, 0, 0, null)]
    [InlineData("""[{}]""", 0, 0, 0, null)]
    public void Survivor_rows_are_built_by_key_rules(string json, int survivorId, int upgradeId, int passiveSkillId, string? name)
    {
        _f.WriteTable("Survivor", json);
        SurvivorMaster.Instance.LoadData("JsonData/SurvivorMasterData");
        var row = Assert.Single(SurvivorMaster.Instance.Rows);
        Assert.Equal((survivorId, upgradeId, passiveSkillId, name), (row.survivorId, row.upgradeId, row.passiveSkillId, row.name));
    }

    /// <summary>
    /// dmgType fills damageType when it stands alone. With dmgType 2 and damageType 1 in the same
    /// row, the result is 1.
    /// </summary>
    [Theory]
    [InlineData("""[{"id": 1, "skillId": 5, "level": 1, "dmgType": 2}]""", 2)]
    [InlineData("""[{"id": 1, "skillId": 5, "level": 1, "dmgType": 2, "damageType": 1}]""", 1)]
    public void Skill_rows_read_the_damage_type_alias(string json, int damageType)
    {
        foreach (var name in new[] { "SkillUnit", "SkillRank", "EnemySkillUnit" })
        {
            _f.WriteTable(name, json);
        }
        _f.LoadTables();
        Assert.Equal(damageType, SkillUnitMaster.Instance.GetBySkillId(5, 1)!.damageType);
        Assert.Equal(damageType, SkillRankMaster.Instance.GetBySkillId(5, 1)!.damageType);
        Assert.Equal(damageType, EnemySkillUnitMaster.Instance.GetBySkillId(5, 1)!.damageType);
    }

    /// <summary>
    /// An int field rejects 2.0 although it is whole, a quoted "3", and 99999999999, which exceeds
    /// the int range. The root must be an array of objects, and a truncated file fails too.
    /// </summary>
    [Theory]
    [InlineData("""[{"survivorId": 1.5}]""")]
    [InlineData("""[{"survivorId": 2.0}]""")]
    [InlineData("""[{"survivorId": "3"}]""")]
    [InlineData("""[{"survivorId": 99999999999}]""")]
    [InlineData("""[{"name": 5}]""")]
    [InlineData("""[{"survivorId": true}]""")]
    [InlineData("""{"survivorId": 1}""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""[{"survivorId": 1},""")]
    public void A_wrong_value_fails_the_whole_table(string json)
    {
        // Loads a valid row with id 0 first, so a nonzero id afterwards could come just from the
        // rejected text.
        _f.WriteTable("Survivor", $$"""[{"survivorId": 0}]""");
        _f.LoadTables();
        _f.WriteTable("Survivor", json);
        using var log = Log.Capture();
        Assert.False(DataManager.Instance!.LoadAllMasterData());
        Assert.Contains(log.Errors, e => e.StartsWith("Failed to read table JsonData/SurvivorMasterData", StringComparison.Ordinal));
        Assert.DoesNotContain(SurvivorMaster.Instance.Rows, r => r.survivorId != 0);
    }

    [Fact]
    public void A_fraction_in_a_float_field_and_a_whole_number_in_a_float_field_both_read()
    {
        // Unlike an int field, a float field takes both notations.
        _f.WriteTable("ShopProduct", """[{"id": 1, "cost": 29.9}, {"id": 2, "cost": 30}]""");
        _f.LoadTables();
        Assert.Equal(new[] { 29.9f, 30f }, ShopProductMaster.Instance.GetAllProduct().Select(p => p.cost));
    }

    [Fact]
    public void A_missing_resource_logs_both_lines_and_lookups_miss()
    {
        // One capture spans the load and the lookup, so after the lookup the log holds the load
        // error and the miss; hence Contains at the end.
        using var log = Log.Capture();
        SurvivorMaster.Instance.LoadData("JsonData/SurvivorMasterData");
        Assert.Equal(new[] { "Loading data from: JsonData/SurvivorMasterData" }, log.Infos);
        Assert.Equal(new[] { "Failed to load JSON file: JsonData/SurvivorMasterData" }, log.Errors);
        Assert.Null(SurvivorMaster.Instance.GetBySurvivorId(4));
        Assert.Contains("Survivor data with SurvivorId 4 not found!", log.Errors);
    }

    [Fact]
    public void Instance_is_one_object() => Assert.Same(SurvivorMaster.Instance, SurvivorMaster.Instance);

    [Fact]
    public void Tables_load_in_catalogue_order()
    {
        using var log = Log.Capture();
        DataManager.Instance!.LoadAllMasterData();
        var loaded = log.Infos.Where(i => i.StartsWith("Loading data from: ", StringComparison.Ordinal)).ToList();
        // A table added to or removed from the catalogue changes this count.
        Assert.Equal(38, loaded.Count);
        Assert.Equal("Loading data from: JsonData/BasementMasterData", loaded[0]);
        Assert.Equal("Loading data from: JsonData/DailySupportMasterData", loaded[^1]);
        // No path may be loaded twice.
        Assert.Equal(loaded.Count, loaded.Distinct().Count());
    }
}
