/*
 * Checks that launch overrides change the live formation without leaking into what is saved. Each
 * test loads the saves, calls OverrideForRun on the shared UserFormation, and compares the live
 * fields with the JSON that ToJson produces. Positions and loadouts are overridden independently,
 * and a loaded save replaces both.
 */
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Save.Records;
using LastBasement.Game.Core.Services;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Core.Save;

/// <summary>Launch overrides of the formation: the run plays them, a save writes the player's own in their place.</summary>
public sealed class FormationOverrideTests : IDisposable
{
    private readonly GameDataFixture _f = new GameDataFixture().WithCampaign();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_run_plays_the_overrides_and_a_save_keeps_the_replaced_parts_as_they_were_and_the_rest_as_they_are(bool survivors, bool loadouts)
    {
        _f.LoadSaves();
        var formation = UserFormation.Instance;
        // A value unlike the default -1, so a save that wrote defaults instead of the player's own
        // loadout would be caught.
        formation.formationData.loadoutMain1 = 2;
        var before = Saved();

        // Null leaves that part alone. Each loadout pair is main then sub for one slot, and -1
        // means empty.
        formation.OverrideForRun(survivors ? [5, -1, 1, -1, -1] : null, loadouts ? [(4, 3), (-1, -1), (0, -1)] : null);
        // A change the run makes itself, to a part an override may have replaced.
        formation.formationData.unitType5 = 0;
        formation.formationData.loadoutSub3 = 5;

        var live = formation.formationData;
        Assert.Equal(survivors ? [5, -1, 1, -1, -1] : [0, -1, -1, -1, -1], Positions(live));
        Assert.Equal(loadouts ? 4 : 2, live.loadoutMain1);
        var saved = Saved();
        foreach (var key in new[] { "position1", "position2", "position3", "position4", "position5" })
        {
            Assert.Equal(before[key], saved[key]);
        }
        // The run's change to loadoutSub3 is saved as 5 only when loadouts weren't overridden.
        // When they were, the whole part goes back to its earlier state, so the sub is -1.
        Assert.Equal(loadouts ? (2, -1) : (2, 5), ((int)saved["loadoutMain1"]!, (int)saved["loadoutSub3"]!));
        // unitType5 belongs to neither overridden part, so the run's change to it is always saved.
        Assert.Equal(0, (int)saved["unitType5"]!);
    }

    [Fact]
    public void Loading_the_save_again_drops_the_overrides()
    {
        _f.LoadSaves();
        UserFormation.Instance.OverrideForRun([5, -1, 1, -1, -1], [(4, 3), (-1, -1), (0, -1)]);
        // Saved while the overrides are active, so the load below reads a file written in that
        // state and would bring them back had they leaked into it.
        Assert.True(UserFormation.Instance.SaveData(_f.DataFile(Constant.JsonUser.FormationDataPath)));

        UserFormation.Instance.LoadData(_f.DataFile(Constant.JsonUser.FormationDataPath));

        Assert.Equal([0, -1, -1, -1, -1], Positions(UserFormation.Instance.formationData));
        Assert.Equal(-1, UserFormation.Instance.formationData.loadoutMain1);
        Assert.Equal(-1, (int)Saved()["loadoutMain1"]!);
    }

    [Fact]
    public void A_shorter_override_leaves_the_slots_after_it_empty()
    {
        _f.LoadSaves();
        // Two positions and one loadout pair are given for five positions and three pairs; the
        // rest must become -1 rather than keep the player's values.
        UserFormation.Instance.OverrideForRun([5, 1], [(4, 3)]);

        var live = UserFormation.Instance.formationData;
        Assert.Equal([5, 1, -1, -1, -1], Positions(live));
        Assert.Equal((4, 3, -1, -1, -1, -1), (live.loadoutMain1, live.loadoutSub1, live.loadoutMain2, live.loadoutSub2, live.loadoutMain3, live.loadoutSub3));
    }

    /// <summary>
    /// Goes through the same text a save would write, without touching the disk.
    /// </summary>
    private static JObject Saved() => JObject.Parse(UserFormation.Instance.ToJson()!);

    private static int[] Positions(UserFormationData f) => [f.position1, f.position2, f.position3, f.position4, f.position5];
}
