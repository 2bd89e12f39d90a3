/*
 * Tests the damage dealers that strike an area, plus the Draco melee dealer, by starting blows and
 * feeding collider entries by hand. The constructor sets up one attacker with round numbers;
 * Dealer attaches the wanted dealer to it, and Victim makes targets with 100 health. Blow starts
 * the strike and then raises the trigger entries, since most of these dealers hurt what enters
 * while the strike is live. Results are read as health lost through Taken, as popups recorded by
 * FakePopup, or from canDealDamage. The theory tables hold the expected numbers, all of them
 * derived from the attacker's values.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle;

public sealed class AreaDealerTests : BattleTest
{
    private readonly ProbeUnit _attacker;

    public AreaDealerTests()
    {
        // Popups are registered before any blow, because several tests read what was shown.
        FakePopup.RegisterAll();
        // The access itself is what counts here; its result is discarded.
        _ = BattleCreateManager.Instance;
        _attacker = new SceneObject("attacker").AddComponent<ProbeUnit>();
        var battle = _attacker.UnitInfo.battleInfo;
        // These values give the numbers used below: a normal blow is 40, a critical one 40 × 1.5 =
        // 60, and poison 20.
        battle.meleeDamage = 40f;
        battle.rangeDamage = 40f;
        battle.critDamage = 1.5f;
        battle.accuracy = 1f;
        battle.attackRange = 3f;
        _attacker.UnitInfo.battleInfo = battle;
        _attacker.UnitInfo.battleEffectInfo.poisonDamage = 20f;
        _attacker.UnitInfo.battleTargetInfo.targets = [UnitTag.Zombie, UnitTag.Marauder, UnitTag.ZombieBasement];
    }

    /// <summary>
    /// Stands at x = 1, inside the attacker's range of 3, so height, state, tag and resistance are
    /// what decide a hit.
    /// </summary>
    private static ZombieHPComponent Victim(UnitState state = UnitState.IDLE, float y = 0f, string tag = UnitTag.Zombie,
        float meleeResistance = 0f, float poisonResistance = 0f)
    {
        var unit = new SceneObject(tag).AddComponent<ProbeUnit>();
        unit.SceneObject.Tag = tag;
        unit.Transform.Position = new Vector3(1f, y, 0f);
        unit.CurrentState = state;
        var health = unit.AddComponent<ZombieHPComponent>();
        // The record is filled completely before OnGetInfo hands it to the health component. Taken
        // counts from this 100, so the two numbers must change together.
        var info = new UnitInfo { entityInfo = new EntityInfo { health = 100f } };
        info.resistanceEffectInfo.meleeResistance = meleeResistance;
        info.resistanceEffectInfo.poisonResistance = poisonResistance;
        health.OnGetInfo(info);
        return health;
    }

    private static float Taken(ZombieHPComponent victim) => 100f - victim.GetCurrentHP();

    /// <summary>
    /// A percentage of the sender's melee damage: 0.5 of a blow of 40 gives a bystander 20.
    /// </summary>
    private static ModifierInfo Share(float value, ModifierTarget target = ModifierTarget.Enemy) => new("casey_aoe", target, ModifierType.DealDamage,
        DamageType.Default, DataType.Percent, OperatorType.Add, ModifierStat.MeleeDamage, ModifierStat.MeleeDamage, ModifierStatTarget.Sender,
        value, value, 0f, 0f, 1f, false, 0, false);

    /// <summary>
    /// A raw amount, so the blast does 7 whatever the attacker's own damage is.
    /// </summary>
    private static ModifierInfo Poison() => new("on_hit_poison", ModifierTarget.Enemy, ModifierType.DealDamage,
        DamageType.Default, DataType.Raw, OperatorType.Add, ModifierStat.PoisonDamage, ModifierStat.PoisonDamage, ModifierStatTarget.Sender,
        7f, 7f, 0f, 0f, 1f, false, 0, false);

    /// <summary>An area dealer of each kind, bound to the attacker and ready to strike zombies.</summary>
    private DamageDealer Dealer(string kind)
    {
        var body = new SceneObject(kind);
        body.AddComponent<FakeCollider>();
        // As a child of the attacker, the dealer moves with it, and a victim's y can be read as
        // its height above the dealer.
        body.Transform.SetParent(_attacker.Transform);
        // A name that is not listed falls through to the March dealer, so a misspelt kind would
        // quietly test that one.
        DamageDealer dealer = kind switch
        {
            "Boomer" => body.AddComponent<MeleeAOEDamageDealerBoomer>(),
            "Hugh" => body.AddComponent<MeleeAOEDamageDealerHugh>(),
            "Casey" => body.AddComponent<MeleeAOEDamageDealerCasey>(),
            "Draco" => body.AddComponent<MeleeDamageDealerDraco>(),
            _ => body.AddComponent<MarchRangeDamageAOEDealer>(),
        };
        dealer.SetInfoDealer(_attacker, [UnitTag.Zombie, UnitTag.Marauder]);
        dealer.SetInfoDealer(_attacker);
        // Casey strikes nothing until it has a share, as the first CaseyShares row shows, so the
        // shared tests must set one.
        if (dealer is MeleeAOEDamageDealerCasey casey)
        {
            casey.SetModifier([Share(0.5f)]);
        }
        return dealer;
    }

    /// <summary>One normal blow at the target; the others in the hitbox enter while it is live.</summary>
    private static void Blow(DamageDealer dealer, UnitInfo info, ZombieHPComponent target, params ZombieHPComponent[] touching)
    {
        // The strike has to start first, as an entry counts while it is live. The target enters
        // before the others. Draco already hits inside DealDamage and needs no entry.
        dealer.DealDamage(info, target.GetComponent<Unit>());
        foreach (var other in touching.Prepend(target))
        {
            dealer.SceneObject.RaiseTriggerEnter(other);
        }
    }

    /// <summary>
    /// The IDLE rows are controls: they show that Casey, Draco and March do hit in this setup, so
    /// their false rows come from the state filter. For Boomer and Hugh the KNOCKDOWN rows do that
    /// job.
    /// </summary>
    public static TheoryData<string, UnitState, bool> Filters => new()
    {
        { "Boomer", UnitState.KNOCKDOWN, true },
        { "Hugh", UnitState.KNOCKDOWN, true },
        { "Casey", UnitState.KNOCKDOWN, false },
        { "Draco", UnitState.KNOCKDOWN, false },
        { "March", UnitState.KNOCKDOWN, false },
        { "Boomer", UnitState.REVIVAL, false },
        { "Hugh", UnitState.REVIVAL, false },
        { "Casey", UnitState.REVIVAL, false },
        { "Draco", UnitState.REVIVAL, false },
        { "March", UnitState.REVIVAL, false },
        { "Casey", UnitState.IDLE, true },
        { "Draco", UnitState.IDLE, true },
        { "March", UnitState.IDLE, true },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Knocked_down_targets_are_struck_only_by_the_Boomer_and_Hugh_kinds_and_reviving_ones_by_none(string kind, UnitState state, bool struck)
    {
        var victim = Victim(state);
        Blow(Dealer(kind), _attacker.UnitInfo, victim);
        Assert.Equal(struck, Taken(victim) > 0f);
    }

    /// <summary>
    /// Each kind has one height just inside its limit and one just outside. Boomer and March are
    /// tried inside from above and Hugh from below, with the sign carried by the victim's y.
    /// </summary>
    public static TheoryData<string, float, bool> HeightBands => new()
    {
        // kind, height of the struck zombie above the dealer, struck
        { "Boomer", 0.5f, true },
        { "Boomer", 0.6f, false },
        { "Hugh", -0.5f, true },
        { "Hugh", -0.6f, false },
        { "Casey", 0.8f, true },
        { "Casey", 0.9f, false },
        { "March", 0.3f, true },
        { "March", -0.31f, false },
    };

    [Theory]
    [MemberData(nameof(HeightBands))]
    public void Area_kinds_strike_only_within_their_height_band(string kind, float height, bool struck)
    {
        var victim = Victim(y: height);
        Blow(Dealer(kind), _attacker.UnitInfo, victim);
        Assert.Equal(struck, Taken(victim) > 0f);
    }

    public static TheoryData<bool, bool, float, float> CaseyShares => new()
    {
        // modifier set, skill disabled, primary takes, bystander takes (blow 40, share 0.5)
        { false, false, 0f, 0f },
        { true, false, 40f, 20f },
        { true, true, 0f, 20f },
    };

    [Theory]
    [MemberData(nameof(CaseyShares))]
    public void Casey_gives_bystanders_their_share_once_set_and_only_them_once_disabled(bool set, bool disabled, float primaryTakes, float bystanderTakes)
    {
        // Built by hand because Dealer always gives Casey a modifier, and the first row needs one
        // without.
        var body = new SceneObject("Casey").AddComponent<FakeCollider>().SceneObject;
        var casey = body.AddComponent<MeleeAOEDamageDealerCasey>();
        casey.SetInfoDealer(_attacker);
        if (set)
        {
            casey.SetModifier([Share(0.5f)]);
        }
        if (disabled)
        {
            // Runs after SetModifier. Disabling takes the blow from the primary target, while the
            // bystander still gets 40 × 0.5 = 20.
            casey.DisableModifier();
        }
        var primary = Victim();
        var bystander = Victim();
        // Touches the hitbox like the others but has a tag outside the attacker's targets, so it
        // must lose nothing in any row.
        var survivor = Victim(tag: UnitTag.Survivor);
        Blow(casey, _attacker.UnitInfo, primary, bystander, survivor);
        Assert.Equal((primaryTakes, bystanderTakes, 0f), (Taken(primary), Taken(bystander), Taken(survivor)));
    }

    [Fact]
    public void Casey_given_no_area_modifier_logs_an_error_and_strikes_nothing()
    {
        // Opened before the dealer exists, so the single expected error is counted over setup and
        // blow together.
        using var capture = LastBasement.Engine.Logging.Log.Capture();
        var fresh = new SceneObject("Casey2").AddComponent<MeleeAOEDamageDealerCasey>();
        fresh.SetInfoDealer(_attacker);
        fresh.SetModifier([]);
        var victim = Victim();
        Blow(fresh, _attacker.UnitInfo, victim);
        Assert.Equal(0f, Taken(victim));
        Assert.Single(capture.Errors);
    }

    /// <summary>
    /// The last row: 40 × 1.5 = 60, halved by poison resistance 0.5 to 30. The victim also has
    /// melee resistance 0.9, which would leave far less if it were applied.
    /// </summary>
    public static TheoryData<bool, float, float> BoomerBlows => new()
    {
        // critical, poison resistance, damage taken (poison 20; critical 40 × 1.5)
        { false, 0f, 20f },
        { false, 0.5f, 10f },
        { true, 0.5f, 30f },
    };

    [Theory]
    [MemberData(nameof(BoomerBlows))]
    public void The_Boomer_swipe_never_misses_and_meets_only_poison_resistance(bool critical, float poisonResistance, float taken)
    {
        var boomer = Dealer("Boomer");
        var info = new UnitInfo(_attacker.UnitInfo);
        // An accuracy this low would make an ordinary strike miss, so damage without a miss popup
        // shows that the swipe skips the hit roll.
        info.battleInfo.accuracy = -10f;
        var victim = Victim(meleeResistance: 0.9f, poisonResistance: poisonResistance);
        if (critical)
        {
            boomer.DealCriticalDamage(info, victim.GetComponent<Unit>());
        }
        else
        {
            boomer.DealDamage(info, victim.GetComponent<Unit>());
        }
        boomer.SceneObject.RaiseTriggerEnter(victim);
        Assert.Equal(taken, Taken(victim), 3);
        Assert.DoesNotContain(FakePopup.Shown, s => s.StartsWith("MissDamageText", StringComparison.Ordinal));
    }

    [Fact]
    public void Hugh_strikes_with_the_record_it_was_started_with_and_shows_a_miss()
    {
        var hugh = Dealer("Hugh");
        var boosted = new UnitInfo(_attacker.UnitInfo);
        // 40 × 2.5 = 100, the victim's full health. The attacker's own record would give 40, so
        // the result tells which record was used.
        boosted.battleInfo.meleeDamage *= 2.5f;
        var struck = Victim();
        Blow(hugh, boosted, struck);
        Assert.Equal(100f, Taken(struck), 3);
        // The same dealer strikes again with another record, so each blow has to bring its own
        // values and not keep those of the last.
        var missing = new UnitInfo(_attacker.UnitInfo);
        missing.battleInfo.accuracy = -1f;
        var missed = Victim();
        Blow(hugh, missing, missed);
        Assert.Equal(0f, Taken(missed));
        // Nothing follows the colon, because a miss carries no number.
        Assert.Contains("MissDamageText:", FakePopup.Shown);
    }

    /// <summary>
    /// Stands in for the skill on the attacker and keeps the flag of each call, so both the number
    /// of notices and their order can be checked.
    /// </summary>
    private sealed class StackProbe : Behaviour, IDracoCaneSkill
    {
        public readonly List<bool> Calls = [];

        public void UpdateInfoSkill(bool isNew) => Calls.Add(isNew);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Draco_strikes_at_once_and_tells_its_skill_when_the_target_changes(bool withSkill)
    {
        // Added before the dealer is made and bound, so it is there whenever the dealer looks for
        // a skill. The case without it shows that the dealer works alone.
        var probe = withSkill ? _attacker.AddComponent<StackProbe>() : null;
        var draco = (MeleeDamageDealerDraco)Dealer("Draco");
        var first = Victim();
        var second = Victim();
        var stacks = new List<int>();
        // No collider entry is raised here, so all damage comes from the calls themselves. The
        // stack goes 0 on a new target, 1 when it is struck again, and back to 0 when the target
        // changes.
        foreach (var target in new[] { first, first, second })
        {
            draco.DealDamage(_attacker.UnitInfo, target.GetComponent<Unit>());
            stacks.Add(draco.currentStack);
        }
        draco.DealCriticalDamage(_attacker.UnitInfo, second.GetComponent<Unit>());
        // The first victim takes 40 + 40 = 80, the second 40 + 60 = 100. The critical blow repeats
        // the second target, hence the last false among the skill calls.
        Assert.Equal([0, 1, 0], stacks);
        Assert.Equal((80f, 100f), (Taken(first), Taken(second)));
        Assert.True(draco.canDealDamage);
        Assert.Contains("CriticalDamageNumber:60", FakePopup.Shown);
        if (probe is not null)
        {
            Assert.Equal([true, false, true, false], probe.Calls);
        }
    }

    /// <summary>
    /// Of the three shots, just the normal one with its modifier in place sets off the blast; a
    /// critical shot or a disabled modifier does not.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_March_shot_sets_off_its_on_hit_blast_for_the_shot_window_only(bool critical, bool disabled, bool blasts)
    {
        var march = (MarchRangeDamageAOEDealer)Dealer("March");
        var blast = new SceneObject("blast").AddComponent<ExplosionWithEffectDamageDealer>();
        march.subDamageDealer = blast;
        march.SetModifier([Poison()]);
        if (disabled)
        {
            march.DisableModifier();
        }
        var target = Victim();
        if (critical)
        {
            march.DealCriticalDamage(_attacker.UnitInfo, target.GetComponent<Unit>());
        }
        else
        {
            march.DealDamage(_attacker.UnitInfo, target.GetComponent<Unit>());
        }
        // Read right after the shot and before any collider entry, so the shot itself must open
        // the blast.
        Assert.Equal(blasts, blast.canDealDamage);
        // The walker was not the target of the shot: it enters the blast afterwards and takes the
        // raw 7.
        var walker = Victim();
        blast.SceneObject.RaiseTriggerEnter(walker);
        Assert.Equal(blasts ? 7f : 0f, Taken(walker), 3);
        // By 0.2 seconds the window must have closed by itself.
        Host.RunFor(0.2f);
        Assert.False(blast.canDealDamage);
    }

    [Fact]
    public void Disabling_March_modifiers_ends_a_live_blast()
    {
        var march = (MarchRangeDamageAOEDealer)Dealer("March");
        var blast = new SceneObject("blast").AddComponent<ExplosionWithEffectDamageDealer>();
        march.subDamageDealer = blast;
        march.SetModifier([Poison()]);
        march.DealDamage(_attacker.UnitInfo, Victim().GetComponent<Unit>());
        // No frame runs between the shot and this call, so the blast is ended by the disabling and
        // not by its timer.
        march.DisableModifier();
        Assert.False(blast.canDealDamage);
    }
}
