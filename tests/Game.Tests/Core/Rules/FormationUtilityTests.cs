/*
 * Pins down how edits move survivors among the five slots and loadouts among the three main and
 * sub pairs. Each theory row carries its edit as a delegate, which runs only after the test has
 * set the starting layout; the whole layout is then compared. The state lives in the shared
 * UserFormation.Instance, so the constructor resets it before each test. An id of -1 marks an
 * empty place.
 */
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Rules;

namespace LastBasement.Game.Tests.Core.Rules;

public sealed class FormationUtilityTests
{
    public FormationUtilityTests() => UserFormation.Instance.ClearAndInit();

    private static int[] Slots()
    {
        var f = UserFormation.Instance.formationData;
        return new[] { f.position1, f.position2, f.position3, f.position4, f.position5 };
    }

    /// <summary>
    /// Clears the slots first because the second loop skips -1, and a slot meant to be empty would
    /// otherwise keep its old survivor. The ids must differ: placing a survivor a second time takes
    /// it out of its earlier slot.
    /// </summary>
    private static void SetSlots(params int[] ids)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            FormationUtility.RemoveSurvivorAt(i);
        }
        for (var i = 0; i < ids.Length; i++)
        {
            if (ids[i] != -1)
            {
                FormationUtility.ReplaceSurvivorAt(i, ids[i]);
            }
        }
    }

    private static (int, int)[] Pairs()
    {
        var f = UserFormation.Instance.formationData;
        return new[] { (f.loadoutMain1, f.loadoutSub1), (f.loadoutMain2, f.loadoutSub2), (f.loadoutMain3, f.loadoutSub3) };
    }

    /// <summary>
    /// Replacing moves a survivor that is already seated: putting 3 into slot 1 empties slot 2.
    /// Swapping with an empty slot is a plain move. Position -1 changes nothing, while position 9
    /// still takes survivor 4 out of slot 1 and seats it nowhere. AddToFormation fills the first
    /// gap and leaves a full formation as it is.
    /// </summary>
    public static TheoryData<int[], Action, int[]> SurvivorEdits() => new()
    {
        { new[] { 7, -1, 3, -1, -1 }, () => FormationUtility.ReplaceSurvivorAt(1, 3), new[] { 7, 3, -1, -1, -1 } },
        { new[] { 7, 4, 3, 9, 8 }, () => FormationUtility.SwapSurvivorAt(0, 4), new[] { 8, 4, 3, 9, 7 } },
        { new[] { 7, -1, -1, -1, -1 }, () => FormationUtility.SwapSurvivorAt(0, 3), new[] { -1, -1, -1, 7, -1 } },
        { new[] { 7, 4, -1, -1, -1 }, () => FormationUtility.SwapSurvivorAt(1, 1), new[] { 7, 4, -1, -1, -1 } },
        { new[] { 7, 4, -1, -1, -1 }, () => FormationUtility.ReplaceSurvivorAt(-1, 4), new[] { 7, 4, -1, -1, -1 } },
        { new[] { 7, 4, -1, -1, -1 }, () => FormationUtility.ReplaceSurvivorAt(9, 4), new[] { 7, -1, -1, -1, -1 } },
        { new[] { 7, 4, 3, 9, 8 }, () => UserFormation.Instance.AddToFormation(6), new[] { 7, 4, 3, 9, 8 } },
        { new[] { 7, -1, 3, -1, -1 }, () => UserFormation.Instance.AddToFormation(6), new[] { 7, 6, 3, -1, -1 } },
        { new[] { 7, 4, -1, -1, -1 }, () => FormationUtility.RemoveSurvivorAt(7), new[] { 7, 4, -1, -1, -1 } },
    };

    [Theory]
    [MemberData(nameof(SurvivorEdits))]
    public void Survivor_slot_edits(int[] before, Action edit, int[] after)
    {
        SetSlots(before);
        edit();
        Assert.Equal(after, Slots());
    }

    [Fact]
    public void Slot_queries()
    {
        SetSlots(7, -1, 3, -1, -1);
        // Slot 5 lies past the last index, 4, and reads as -1, just like an empty slot.
        Assert.Equal((2, 1, 3, -1), (FormationUtility.GetPositionInFormation(3), FormationUtility.GetFirstEmptyPosition(), FormationUtility.GetSurvivorIdAt(2), FormationUtility.GetSurvivorIdAt(5)));
        SetSlots(7, 4, 3, 9, 8);
        Assert.Equal(-1, FormationUtility.GetFirstEmptyPosition());
    }

    /// <summary>
    /// The edits start from (1, 2), (-1, -1), (3, -1). Main 1 does not move to the empty main of
    /// pair 1, yet sub 2 can. Removing a main takes its sub along unless the last flag is true. A
    /// position of 3 is ignored. UpdateLoadoutFormation overwrites as many pairs as it is given,
    /// keeps the rest and drops a fourth.
    /// </summary>
    public static TheoryData<Action, (int, int)[]> LoadoutEdits() => new()
    {
        { () => FormationUtility.SwapLoadoutInFormation(0, true, 1, true), new[] { (1, 2), (-1, -1), (3, -1) } },
        { () => FormationUtility.SwapLoadoutInFormation(1, true, 0, false), new[] { (1, -1), (2, -1), (3, -1) } },
        { () => FormationUtility.SwapLoadoutInFormation(0, true, 2, true), new[] { (3, 2), (-1, -1), (1, -1) } },
        { () => FormationUtility.SwapLoadoutInFormation(0, true, 0, true), new[] { (1, 2), (-1, -1), (3, -1) } },
        { () => FormationUtility.RemoveLoadoutFromFormation(0, true, false), new[] { (-1, -1), (-1, -1), (3, -1) } },
        { () => FormationUtility.RemoveLoadoutFromFormation(0, true, true), new[] { (-1, 2), (-1, -1), (3, -1) } },
        { () => FormationUtility.RemoveLoadoutFromFormation(0, false, false), new[] { (1, -1), (-1, -1), (3, -1) } },
        { () => FormationUtility.AddLoadoutToFormation(5, 1, false), new[] { (1, 2), (-1, 5), (3, -1) } },
        { () => FormationUtility.AddLoadoutToFormation(5, 3, true), new[] { (1, 2), (-1, -1), (3, -1) } },
        { () => FormationUtility.UpdateLoadoutFormation(new[] { (8, 9) }), new[] { (8, 9), (-1, -1), (3, -1) } },
        { () => FormationUtility.UpdateLoadoutFormation(new[] { (8, 9), (6, 5), (4, 3), (2, 1) }), new[] { (8, 9), (6, 5), (4, 3) } },
    };

    [Theory]
    [MemberData(nameof(LoadoutEdits))]
    public void Loadout_slot_edits(Action edit, (int, int)[] after)
    {
        FormationUtility.UpdateLoadoutFormation(new[] { (1, 2), (-1, -1), (3, -1) });
        edit();
        Assert.Equal(after, Pairs());
    }

    [Fact]
    public void Loadout_places_and_refusals()
    {
        // Loadout 4 sits both as sub of pair 0 and as main of pair 2; the main place is the one
        // reported.
        FormationUtility.UpdateLoadoutFormation(new[] { (1, 4), (-1, -1), (4, -1) });
        Assert.Equal((2, true), FormationUtility.IsLoadoutInFormation(4));
        Assert.Equal((-1, false), FormationUtility.IsLoadoutInFormation(9));
        // Capturing starts after the setup, so the exact list below holds only what the two calls
        // log. Position 3 is past the last pair and gets the message for an empty place. The swap
        // logs both places first, then the loadout in each, with -1 for the empty sub.
        using var log = Log.Capture();
        FormationUtility.RemoveLoadoutFromFormation(3, true, false);
        FormationUtility.SwapLoadoutInFormation(0, true, 2, false);
        Assert.Equal(new[]
        {
            "The position in formation is already empty!", "position: 0, isMain: True", "position: 2, isMain: False",
            "LoadoutId: 1, position: 0, isMain: True", "LoadoutId: -1, position: 2, isMain: False",
        }, log.Infos);
    }
}
