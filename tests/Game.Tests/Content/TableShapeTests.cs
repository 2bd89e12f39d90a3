/*
 * Compares the raw shipped JSON with the field lists that TableSchema reads from the row types.
 * One theory case runs per schema table, and Fits decides whether a JSON token suits a field type.
 * Adding a table or a constructor parameter therefore changes what the shipped files must contain.
 */
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed class TableShapeTests
{
    public static TheoryData<string> TableNames() => new(TableSchema.Tables.Keys);

    [Fact]
    public void All_38_tables_ship()
    {
        // Pins the count, so adding a table to the schema means changing this number and the
        // test's name too.
        Assert.Equal(38, TableSchema.Tables.Count);
        Assert.All(TableSchema.Tables.Keys, name => Assert.True(File.Exists(ShippedContent.TablePath(name)), name));
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Rows_are_objects_with_exactly_the_fields_of_their_type(string table)
    {
        // Indexes Tables rather than calling Rows, so an unloaded table throws and entries that
        // are not objects stay visible.
        var rows = ShippedContent.Tables[table];
        var fields = TableSchema.Tables[table];
        var faults = new List<string>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JObject row)
            {
                faults.Add($"row {i} is not an object");
                continue;
            }

            // Three passes: keys the type lacks, fields the row lacks, then fields present with
            // the wrong token. Matching is by exact case, so "Cost" for "cost" is reported both as
            // unknown and as missing.
            faults.AddRange(row.Properties().Where(p => !fields.ContainsKey(p.Name)).Select(p => $"row {i}: unknown key \"{p.Name}\""));
            faults.AddRange(fields.Keys.Where(f => row.Property(f, StringComparison.Ordinal) is null).Select(f => $"row {i}: missing \"{f}\""));
            faults.AddRange(fields
                .Where(f => row.Property(f.Key, StringComparison.Ordinal) is { } p && !Fits(p.Value, f.Value))
                .Select(f => $"row {i}: \"{f.Key}\" must be {f.Value}, is {row[f.Key]}"));
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A field typed as a float passes the shape check with 2.5, so whole costs need this separate
    /// test; 29.9 % 1 leaves about 0.9 and is reported.
    /// </summary>
    [Theory]
    [InlineData("SurvivorStat")]
    [InlineData("LoadoutMechanic")]
    [InlineData("QuestStage")]
    [InlineData("ShopProduct")]
    public void Costs_are_whole_numbers(string table)
    {
        // A money price has cents; only what is paid with an item must be whole.
        var fractional = ShippedContent.Rows(table)
            .Where(r => table != "ShopProduct" || r.Int("paymentType") == 1)
            .Where(r => r.Float("cost") % 1 != 0).ToList();
        Assert.Empty(fractional);
    }

    [Fact]
    public void The_fit_test_tells_whole_numbers_from_fractions()
    {
        // The token type counts, not the value: 3.0 is stored as a Float token and is refused
        // although it equals 3.
        Assert.True(Fits(new JValue(3), FieldType.Int));
        Assert.False(Fits(new JValue(3.0), FieldType.Int));
        Assert.False(Fits(new JValue(2.5), FieldType.Int));
        Assert.False(Fits(new JValue("3"), FieldType.Int));
        Assert.True(Fits(new JValue(2.5), FieldType.Float));
        Assert.True(Fits(JValue.CreateNull(), FieldType.Text));
        Assert.False(Fits(new JValue(1), FieldType.Bool));
    }

    /// <summary>An int field takes an integer literal only: the reader refuses 2.5 and even 3.0, failing the whole table.</summary>
    private static bool Fits(JToken value, FieldType type) => type switch
    {
        FieldType.Int => value.Type == JTokenType.Integer,
        FieldType.Float => value.Type is JTokenType.Integer or JTokenType.Float,
        FieldType.Bool => value.Type == JTokenType.Boolean,
        _ => value.Type is JTokenType.String or JTokenType.Null,
    };
}
