/*
 * Tests how a StatModifierReceiver collects modifiers and turns them into a unit's battle stats.
 * Adding a modifier only changes the receiver's list, subject to chance, stacking and renewal;
 * stats change when ApllyAllModifiers recomputes them from a base copy. Expiry is noticed both by
 * a recomputation and by a periodic sweep of the list. Several tests read upcoming random draws
 * through NextDraws to prove exactly how many draws an operation uses.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle;

public sealed class StatModifierTests : BattleTest
{
    private readonly ProbeUnit _unit;
    private readonly StatModifierReceiver _receiver;

    public StatModifierTests()
    {
        var body = new SceneObject("unit");
        _unit = body.AddComponent<ProbeUnit>();
        _receiver = body.AddComponent<StatModifierReceiver>();
        // Fixes the base values the expected numbers rest on: melee damage 50 and a magazine of 6.
        _unit.UnitInfo = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor,
            TestRows.SurvivorStat with { meleeDamage = 50f, gunMagazine = 6 }, null);
    }

    /// <summary>
    /// Builds a modifier that by default is raw, untimed, not stackable and certain to pass its
    /// chance, so each test names only what matters to it. A duration of 0 means it does not
    /// expire.
    /// </summary>
    private static ModifierInfo Stat(string id, OperatorType op, ModifierStat stat, float value, DataType data = DataType.Raw,
        ModifierStat use = ModifierStat.MeleeDamage, bool stackable = false, int maxStack = 1, bool renewable = false,
        float duration = 0f, float chance = 1f, ModifierType type = ModifierType.StatModifier) =>
        new(id, ModifierTarget.Self, type, DamageType.Default, data, op, stat, use, ModifierStatTarget.Receiver,
            value, value, duration, 0f, chance, stackable, maxStack, renewable);

    /// <summary>
    /// Additions start from the base, so 50 + 10 gives 60 and the doubling is lost. Multipliers are
    /// summed before use: 50 × (1.2 + 1.2) = 120, not 72. The magazine stays whole, so 6 × 0.9 =
    /// 5.4 becomes 5. In the sixth row the half share fits the doubled value, 50 + 0.5 × 100 = 100,
    /// again added to the base. An addition to MaxHealth leaves melee at 50.
    /// </summary>
    public static TheoryData<ModifierInfo[], ModifierStat, float> Recomputations => new()
    {
        { [Stat("a", OperatorType.Add, ModifierStat.MeleeDamage, 10f), Stat("m", OperatorType.Multiple, ModifierStat.MeleeDamage, 2f)], ModifierStat.MeleeDamage, 60f },
        { [Stat("m1", OperatorType.Multiple, ModifierStat.MeleeDamage, 1.2f), Stat("m2", OperatorType.Multiple, ModifierStat.MeleeDamage, 1.2f)], ModifierStat.MeleeDamage, 120f },
        { [Stat("g", OperatorType.Multiple, ModifierStat.GunMagazine, 1.5f)], ModifierStat.GunMagazine, 9f },
        { [Stat("g", OperatorType.Multiple, ModifierStat.GunMagazine, 0.9f)], ModifierStat.GunMagazine, 5f },
        { [Stat("p", OperatorType.Add, ModifierStat.MeleeDamage, 0.2f, DataType.Percent)], ModifierStat.MeleeDamage, 60f },
        { [Stat("m", OperatorType.Multiple, ModifierStat.MeleeDamage, 2f), Stat("p", OperatorType.Add, ModifierStat.MeleeDamage, 0.5f, DataType.Percent)], ModifierStat.MeleeDamage, 100f },
        { [Stat("h", OperatorType.Add, ModifierStat.MaxHealth, 50f)], ModifierStat.MeleeDamage, 50f },
        { [Stat("ph", OperatorType.Add, ModifierStat.RangeDamage, 0.5f, DataType.Percent, ModifierStat.LostHealth)], ModifierStat.RangeDamage, 55f },
    };

    [Theory]
    [MemberData(nameof(Recomputations))]
    public void Recomputation_adds_from_the_base_and_discards_products_on_shared_stats(ModifierInfo[] modifiers, ModifierStat stat, float expected)
    {
        foreach (var modifier in modifiers)
        {
            _receiver.AddStatModifier(modifier);
        }
        // The first argument asks for the buff popup, which plain stat tests do not want.
        _receiver.ApllyAllModifiers(false, stat);
        Assert.Equal(expected, UnitStats.Read(_unit.UnitInfo, stat)!.Value, 3);
    }

    [Fact]
    public void Recomputation_starts_again_from_the_base_copy()
    {
        var add = Stat("a", OperatorType.Add, ModifierStat.MeleeDamage, 10f);
        _receiver.AddStatModifier(add);
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        // A second run must still give 60; building on the previous result would give 70.
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        Assert.Equal(60f, _unit.UnitInfo.battleInfo.meleeDamage);
        _receiver.RemoveStatModifier(add);
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        Assert.Equal(50f, _unit.UnitInfo.battleInfo.meleeDamage);
    }

    [Theory]
    [InlineData(ModifierType.Heal)]
    [InlineData(ModifierType.DealDamage)]
    public void Other_modifier_types_are_ignored_without_a_draw(ModifierType type)
    {
        // The critical check below must use this very draw. Had the ignored modifier consumed one,
        // the check would be reading the following draw instead.
        var draws = NextDraws(1);
        _receiver.AddStatModifier(Stat("x", OperatorType.Add, ModifierStat.MeleeDamage, 1f, type: type));
        Assert.Empty(_receiver.currentModifierInfos);
        Assert.Equal(50f > draws[0], FormulaGlobal.IsCriticalHit(0.5f));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Chance_passes_when_at_least_the_draw(float chance)
    {
        var draws = NextDraws(100);
        for (var i = 0; i < draws.Length; i++)
        {
            // A fresh id for each offer keeps the stacking rules out of the result, and one draw
            // per offer keeps draws[i] in step with i.
            var modifier = Stat("c" + i, OperatorType.Add, ModifierStat.MeleeDamage, 1f, chance: chance);
            _receiver.AddStatModifier(modifier);
            // Equality passes here, so even a chance of 0 succeeds on a draw of exactly 0. The
            // critical check differs: its chance must exceed the draw.
            Assert.Equal(chance * 100f >= draws[i], _receiver.currentModifierInfos.Contains(modifier));
        }
    }

    [Theory]
    [InlineData(false, false, 1, 1)]
    [InlineData(false, true, 1, 1)]
    [InlineData(true, false, 3, 3)]
    [InlineData(true, true, 3, 3)]
    public void Stacking_and_renewal_of_four_offers(bool stackable, bool renewable, int maxStack, int expectedCount)
    {
        var offers = Enumerable.Range(0, 4)
            .Select(_ => Stat("same", OperatorType.Add, ModifierStat.MeleeDamage, 1f, stackable: stackable, maxStack: maxStack, renewable: renewable))
            .ToArray();
        foreach (var offer in offers)
        {
            // Moves the clock between offers so that their start times differ.
            Host.Step();
            _receiver.AddStatModifier(offer);
        }
        Assert.Equal(expectedCount, _receiver.currentModifierInfos.Count);
        // With renewal the newest offer takes over each slot, so with a stack of 3 all three
        // entries are the same object. Without it the earliest offers stay and those over the
        // limit are dropped.
        if (renewable)
        {
            Assert.All(_receiver.currentModifierInfos, m => Assert.Same(offers[3], m));
        }
        else
        {
            Assert.Equal(offers.Take(expectedCount), _receiver.currentModifierInfos);
        }
        // The fourth offer is stamped with the current time even when it was not admitted to the
        // list.
        Assert.Equal(Time.TimeSinceStart, offers[3].startTime);
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 1, true)]
    public void Adding_two_and_recomputing_at_once_matches_two_adds_then_a_recomputation(bool stackable, int maxStack, bool renewable)
    {
        var twin = new SceneObject("twin");
        var twinUnit = twin.AddComponent<ProbeUnit>();
        var twinReceiver = twin.AddComponent<StatModifierReceiver>();
        twinUnit.UnitInfo = new UnitInfo(_unit.UnitInfo);
        // A function, not a shared array, so that each receiver gets modifier objects of its own.
        ModifierInfo[] History() =>
        [
            Stat("timed", OperatorType.Add, ModifierStat.MeleeDamage, 7f, duration: 1f),
            Stat("times", OperatorType.Multiple, ModifierStat.MeleeDamage, 1.5f),
            Stat("share", OperatorType.Add, ModifierStat.RangeDamage, 0.2f, DataType.Percent, ModifierStat.MeleeDamage),
        ];
        ModifierInfo Offer(string id, ModifierStat stat) =>
            Stat(id, OperatorType.Add, stat, 0.1f, DataType.Percent, stat, stackable, maxStack, renewable, duration: 8f);
        // Two receivers take 3 history modifiers each, making 6 draws, and three rounds of 2
        // offers on both sides add 12. The nineteenth draw is therefore the one left for the final
        // critical check, which fixes the cost at one draw per modifier.
        var draws = NextDraws(19);
        foreach (var (receiver, history) in new[] { (_receiver, History()), (twinReceiver, History()) })
        {
            foreach (var modifier in history)
            {
                receiver.AddStatModifier(modifier);
            }
        }
        // Outlives the 1 s "timed" modifier but stays short of the ten-second sweep, so its
        // removal has to come from the recomputation.
        Host.RunFor(2f);
        for (var round = 0; round < 3; round++)
        {
            var (melee, range) = (Offer("melee", ModifierStat.MeleeDamage), Offer("range", ModifierStat.RangeDamage));
            _receiver.AddStatModifier(melee);
            _receiver.AddStatModifier(range);
            _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
            // Hands over copies because adding writes a start time into the modifier, and the two
            // receivers must not share that state.
            twinReceiver.AddStatModifiersAndApply(new ModifierInfo(melee), new ModifierInfo(range), false, ModifierStat.MeleeDamage);
        }
        Assert.Equal(_receiver.currentModifierInfos.Select(m => m.id), twinReceiver.currentModifierInfos.Select(m => m.id));
        Assert.DoesNotContain(twinReceiver.currentModifierInfos, m => m.id == "timed");
        Assert.Equal(_unit.UnitInfo.battleInfo, twinUnit.UnitInfo.battleInfo);
        Assert.Equal(50f > draws[^1], FormulaGlobal.IsCriticalHit(0.5f));
    }

    [Fact]
    public void A_timed_modifier_changes_stats_at_the_next_recomputation_after_expiry_not_at_the_sweep()
    {
        Host.RunFor(20f);
        var timed = Stat("t", OperatorType.Add, ModifierStat.MeleeDamage, 10f, duration: 5f);
        _receiver.AddStatModifier(timed);
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        // Passes the 5 s duration without recomputing, so the modifier is expired while the stat
        // still reads 60. Code that needs the lower value must recompute first.
        Host.RunFor(5.1f);
        Assert.True(timed.IsExpired());
        Assert.Equal(60f, _unit.UnitInfo.battleInfo.meleeDamage);
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        Assert.Equal(50f, _unit.UnitInfo.battleInfo.meleeDamage);
    }

    [Fact]
    public void The_sweep_drops_expired_entries_every_ten_seconds_and_never_untimed_ones()
    {
        var timed = Stat("t", OperatorType.Add, ModifierStat.MeleeDamage, 1f, duration: 1f);
        var forever = Stat("f", OperatorType.Add, ModifierStat.MeleeDamage, 1f);
        _receiver.AddStatModifier(timed);
        _receiver.AddStatModifier(forever);
        // The timed entry expired after 1 s but stays listed until the sweep; the extra second
        // below crosses the ten-second mark.
        Host.RunFor(9.5f);
        Assert.Equal(2, _receiver.currentModifierInfos.Count);
        Host.RunFor(1f);
        Assert.Equal(new[] { forever }, _receiver.currentModifierInfos);
    }

    [Fact]
    public void The_buff_popup_shows_once_per_stat_within_half_a_second()
    {
        // Read only for its effect, before popups are registered; the value itself is not needed.
        _ = LastBasement.Game.Battle.Flow.BattleCreateManager.Instance;
        FakePopup.RegisterAll();
        // The melee requests fall at 0, 0.2 and 0.6 s, the second inside the half-second window.
        // No modifier has been added, so the popup depends on the flag and not on an actual
        // change.
        _receiver.ApllyAllModifiers(true, ModifierStat.MeleeDamage);
        Host.RunFor(0.2f);
        _receiver.ApllyAllModifiers(true, ModifierStat.MeleeDamage);
        Host.RunFor(0.4f);
        _receiver.ApllyAllModifiers(true, ModifierStat.MeleeDamage);
        _receiver.ApllyAllModifiers(true, ModifierStat.RangeDamage);
        Assert.Equal(new[] { "StatBuffPrefab:+<sprite=16>", "StatBuffPrefab:+<sprite=16>" }, FakePopup.Shown);
    }

    /// <summary>
    /// Self yields no target names, and an undefined value such as 42 gives an empty list too
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(ModifierTarget.Self, new string[0])]
    [InlineData(ModifierTarget.All, new[] { "Zombie", "Marauder", "Survivor", "ZombieBasement", "SurvivorBasement", "Boss" })]
    [InlineData(ModifierTarget.UnitAndEnemy, new[] { "Zombie", "Marauder", "Survivor" })]
    [InlineData((ModifierTarget)42, new string[0])]
    public void Targets_by_kind(ModifierTarget target, string[] expected)
    {
        var modifier = Stat("x", OperatorType.Add, ModifierStat.MeleeDamage, 1f);
        modifier.modifierTarget = target;
        Assert.Equal(expected, modifier.GetTargets());
    }

    /// <summary>
    /// A raw value is returned as it is. A percentage of melee damage gives 0.2 × 50 = 10 either
    /// way, but a share of MaxHealth resolves only on a unit, as 0.2 × 100 = 20; the record
    /// overload returns the plain 0.2. An unknown stat also falls back to the value.
    /// </summary>
    [Theory]
    [InlineData(DataType.Raw, ModifierStat.MeleeDamage, 0.2f, 0.2f, 0.2f)]
    [InlineData(DataType.Percent, ModifierStat.MeleeDamage, 0.2f, 10f, 10f)]
    [InlineData(DataType.Percent, ModifierStat.MaxHealth, 0.2f, 0.2f, 20f)]
    [InlineData(DataType.Percent, (ModifierStat)99, 0.2f, 0.2f, 0.2f)]
    public void Calculated_stat_on_a_record_and_on_a_unit(DataType data, ModifierStat use, float value, float onRecord, float onUnit)
    {
        var modifier = Stat("x", OperatorType.Add, ModifierStat.MeleeDamage, value, data, use);
        Assert.Equal(onRecord, Utils.CalculatedStat(modifier, _unit.UnitInfo), 4);
        Assert.Equal(onUnit, Utils.CalculatedStat(modifier, _unit), 4);
    }

    [Fact]
    public void Calculated_stat_of_a_destroyed_unit_is_the_value()
    {
        var modifier = Stat("x", OperatorType.Add, ModifierStat.MeleeDamage, 0.2f, DataType.Percent);
        SceneObject.Destroy(_unit.SceneObject);
        // Lets the destruction take effect; afterwards the share has no live unit to draw on, so
        // 0.2 comes back instead of 10.
        Host.Step();
        Assert.Equal(0.2f, Utils.CalculatedStat(modifier, _unit));
    }

    [Fact]
    public void A_unit_set_up_again_with_another_record_recomputes_from_that_record_alone()
    {
        _receiver.AddStatModifier(Stat("a", OperatorType.Add, ModifierStat.MeleeDamage, 10f));
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        var next = Utils.GetSurvivorInfoFromMasterData(TestRows.Survivor, TestRows.SurvivorStat with { meleeDamage = 80f }, null);
        _unit.UnitInfo = next;
        // Reusing a unit takes both steps: the new record goes on the unit, then to the receiver,
        // which drops its old modifiers. The result is 80 + 5 = 85, with nothing left of the
        // earlier 50 or its + 10.
        _receiver.OnGetInfo(next);
        _receiver.AddStatModifier(Stat("b", OperatorType.Add, ModifierStat.MeleeDamage, 5f));
        _receiver.ApllyAllModifiers(false, ModifierStat.MeleeDamage);
        Assert.Equal(85f, _unit.UnitInfo.battleInfo.meleeDamage);
        Assert.Equal(["b"], _receiver.currentModifierInfos.Select(m => m.id));
    }
}
