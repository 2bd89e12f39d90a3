/*
 * Pins how the content generator turns a loosely filled row into JSON. A test collects named
 * values in a Row, fetches the writer for a table with GameRows.For and passes both to
 * GameRows.Write, which either returns the object or throws a message naming type and field. One
 * small table serves for all the row tests.
 */
using LastBasement.Tools.ContentGen.Output;

namespace LastBasement.Tools.Tests;

/// <summary>The content generator writes each row as the game's row type has it.</summary>
public sealed class GameRowsTests
{
    [Fact]
    public void A_row_is_written_in_its_types_field_order_with_its_types_whatever_order_its_values_were_given_in()
    {
        // Values come in scrambled order, and param_1 is given as an integer although its field is
        // a float: 3 must come out as 3.0.
        var row = new Row().Int("initialLevel", 1).Float("param_2", 1).Int("param_1", 3).Int("unlockType", 1).Int("survivorId", 4);

        var json = GameRows.Write(GameRows.For("SurvivorUnlock"), row);

        Assert.Equal("""{"survivorId":4,"unlockType":1,"param_1":3.0,"param_2":1.0,"initialLevel":1}""", json.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Theory]
    [InlineData("level", "SurvivorUnlockMasterData has no field level")]
    [InlineData(null, "SurvivorUnlockMasterData.initialLevel has no value")]
    public void A_field_the_row_type_does_not_have_or_a_field_left_out_fails_the_generation(string? extra, string error)
    {
        var row = new Row().Int("survivorId", 4).Int("unlockType", 1).Float("param_1", 0).Float("param_2", 0);
        if (extra is not null)
        {
            // Fills the missing initialLevel too, so the unknown field is the one thing wrong;
            // with null the row stays one value short instead.
            row.Int("initialLevel", 1).Int(extra, 2);
        }

        var thrown = Assert.Throws<InvalidOperationException>(() => GameRows.Write(GameRows.For("SurvivorUnlock"), row));

        Assert.Equal(error, thrown.Message);
    }

    [Fact]
    public void A_value_of_another_kind_than_the_field_fails_the_generation()
    {
        // The row is otherwise complete, so the text in an integer field is what fails.
        var row = new Row().Text("survivorId", "Shaun").Int("unlockType", 1).Float("param_1", 0).Float("param_2", 0).Int("initialLevel", 1);

        var thrown = Assert.Throws<InvalidOperationException>(() => GameRows.Write(GameRows.For("SurvivorUnlock"), row));

        Assert.Equal("SurvivorUnlockMasterData.survivorId is a Int32, not a String", thrown.Message);
    }

    [Fact]
    public void A_table_without_a_row_type_in_the_game_has_no_writer()
    {
        // The lookup itself throws, before there is a row to write.
        Assert.Throws<InvalidOperationException>(() => GameRows.For("Nowhere"));
    }
}
