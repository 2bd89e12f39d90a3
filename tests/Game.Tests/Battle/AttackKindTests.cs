/*
 * Tests the attack components, which decide whether a unit can reach a target, and the damage
 * dealers for explosions, melee hits, area shots and lasting zones. Target makes a tagged unit
 * with a collider, and Victim adds 100 health to it. A dealer is started with a modifier or a
 * unit's record, then RaiseTriggerEnter plays the contact, and the health left gives the damage.
 * Tests about time move the clock with Host.RunFor. The modifier builders differ in a few
 * arguments, so that each test varies one thing.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle;

public sealed class AttackKindTests : BattleTest
{
    private static ProbeUnit Target(string tag, float x, float y = 0f)
    {
        var unit = new SceneObject(tag).AddComponent<ProbeUnit>();
        unit.SceneObject.Tag = tag;
        unit.Transform.Position = new Vector3(x, y, 0f);
        unit.AddComponent<FakeCollider>();
        return unit;
    }

    /// <summary>
    /// The limit itself still counts as melee: 2 stays close, and 2.01 already fights ranged.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.01f, true)]
    public void A_flexible_unit_fights_ranged_only_above_range_2(float range, bool ranged)
    {
        var self = new SceneObject("flex");
        var unit = self.AddComponent<ProbeUnit>();
        unit.UnitInfo.battleInfo.attackRange = range;
        var attack = self.AddComponent<FlexibaleAttackComponent>();
        // Called for its effect on IsRangeAttack, which is decided during the reach test; the
        // returned answer does not matter here.
        attack.AbleToAttack(unit.UnitInfo, Target(UnitTag.Zombie, 1f));
        Assert.Equal(ranged, attack.IsRangeAttack);
    }

    [Fact]
    public void After_a_base_test_the_flexible_ellipse_reaches_twice_the_attack_range()
    {
        var self = new SceneObject("flex");
        var unit = self.AddComponent<ProbeUnit>();
        unit.UnitInfo.battleInfo.attackRange = 1.5f;
        var attack = self.AddComponent<FlexibaleAttackComponent>();
        // At 2.5 the zombie is beyond the range of 1.5 but within twice that, 3.
        var zombie = Target(UnitTag.Zombie, 2.5f);
        Assert.False(attack.AbleToAttack(unit.UnitInfo, zombie));
        // The answer is ignored: testing a base changes what the component remembers, and the same
        // zombie is then in reach. The order of these three calls is the point of the test.
        attack.AbleToAttack(unit.UnitInfo, Target(UnitTag.ZombieBasement, 30f));
        Assert.True(attack.AbleToAttack(unit.UnitInfo, zombie));
    }

    /// <summary>
    /// The zombie stands on the very same spot, so distance cannot be what rules it out.
    /// </summary>
    [Fact]
    public void A_unit_that_cannot_attack_reaches_nothing() =>
        Assert.False(new SceneObject("x").AddComponent<AttackComponent>().AbleToAttack(new UnitInfo(), Target(UnitTag.Zombie, 0f)));

    /// <summary>
    /// A raw 20 of explosion damage, so a full hit leaves 80 of 100 health. Just the chance varies.
    /// </summary>
    private static ModifierInfo Blast(float chance) => new("blast", ModifierTarget.EnemyBossAndBasement, ModifierType.DealDamage,
        DamageType.Explosioning, DataType.Raw, OperatorType.Add, ModifierStat.ExplosionDamage, ModifierStat.ExplosionDamage,
        ModifierStatTarget.Sender, 20f, 20f, 0f, 0f, chance, false, 1, false);

    private (ExplosionDamageDealer Dealer, SceneObject Body) Explosion()
    {
        var body = new SceneObject("explosion");
        return (body.AddComponent<ExplosionDamageDealer>(), body);
    }

    private static ZombieHPComponent Victim(string tag, float y, float resistance = 0f)
    {
        var unit = Target(tag, 0f, y);
        var health = unit.AddComponent<ZombieHPComponent>();
        var info = new UnitInfo { entityInfo = new EntityInfo { health = 100f } };
        info.resistanceEffectInfo.explosionResistance = resistance;
        health.OnGetInfo(info);
        return health;
    }

    /// <summary>
    /// The rows try height inside and outside the band, a base far above it, and a tag that is not
    /// struck. With resistance 1.5 the formula gives 20 × (1 - 1.5) = -10, yet health must stay at
    /// 100: no damage and no healing.
    /// </summary>
    [Theory]
    [InlineData(UnitTag.Zombie, 4f, 0f, 80f)]
    [InlineData(UnitTag.Zombie, 6f, 0f, 100f)]
    [InlineData(UnitTag.ZombieBasement, 60f, 0f, 80f)]
    [InlineData(UnitTag.Survivor, 0f, 0f, 100f)]
    [InlineData(UnitTag.Zombie, 0f, 1.5f, 100f)]
    public void An_explosion_strikes_its_tags_within_its_height_band_after_resistance(string tag, float y, float resistance, float left)
    {
        var victim = Victim(tag, y, resistance);
        var (dealer, body) = Explosion();
        dealer.DealDamage(Blast(1f));
        body.RaiseTriggerEnter(victim);
        Assert.Equal(left, victim.GetCurrentHP(), 3);
    }

    [Fact]
    public void An_explosion_with_chance_zero_strikes_only_on_a_zero_draw()
    {
        // Taken just before the strikes, so the values line up with the draws that the entries
        // below will use.
        var draws = NextDraws(60);
        var (dealer, body) = Explosion();
        dealer.DealDamage(Blast(0f));
        var hits = 0;
        foreach (var draw in draws)
        {
            // A new victim for each draw, so health below 100 can only come from this one entry.
            var victim = Victim(UnitTag.Zombie, 0f);
            body.RaiseTriggerEnter(victim);
            hits += victim.GetCurrentHP() < 100f ? 1 : 0;
        }
        // The expected count comes from the draws themselves, so the test holds for any sequence.
        // A draw of 0 still passes a chance of 0, so the comparison includes equality.
        Assert.Equal(draws.Count(d => d == 0), hits);
    }

    private static ModifierInfo Carried(ModifierType type, DamageType weapon) => new("carried", ModifierTarget.Enemy, type, weapon,
        DataType.Raw, OperatorType.Add, ModifierStat.PoisonDamage, ModifierStat.PoisonDamage, ModifierStatTarget.Sender,
        10f, 10f, 5f, 1f, 1f, false, 1, false);

    [Theory]
    [InlineData(DamageType.Default, 90f)]
    [InlineData(DamageType.Poisoning, 100f)]
    public void Damage_modifiers_pick_their_resistance_by_weapon_kind(DamageType weapon, float left)
    {
        var victim = Victim(UnitTag.Zombie, 0f);
        // Set after the victim got its info, so the dealer has to read resistance at the moment of
        // the hit. At 1 it cancels poison entirely: 10 × (1 - 1) = 0, while the Default kind still
        // takes 10.
        victim.UnitInfo!.resistanceEffectInfo.poisonResistance = 1f;
        var body = new SceneObject("blast");
        var dealer = body.AddComponent<ExplosionWithEffectDamageDealer>();
        dealer.DealDamage([Carried(ModifierType.DealDamage, weapon)], isFlash: false);
        body.RaiseTriggerEnter(victim);
        Assert.Equal(left, victim.GetCurrentHP(), 3);
    }

    [Fact]
    public void A_flash_poisons_what_it_touches_until_its_object_is_switched_off()
    {
        var victim = Victim(UnitTag.Zombie, 0f);
        // The poison is looked up on this component afterwards, so it must be on the victim before
        // the contact.
        victim.AddComponent<LastBasement.Game.Battle.Effects.EffectBattleReceiver>();
        var body = new SceneObject("cloud");
        var dealer = body.AddComponent<ExplosionWithEffectDamageDealer>();
        dealer.DealDamage([Carried(ModifierType.Poisoned, DamageType.Poisoning)], isFlash: true);
        // A whole second passes before the contact, to show that a flash does not run out in that
        // time.
        Host.RunFor(1f);
        Assert.True(dealer.canDealDamage);
        body.RaiseTriggerEnter(victim);
        var receiver = victim.GetComponent<LastBasement.Game.Battle.Effects.EffectBattleReceiver>()!;
        Assert.IsType<LastBasement.Game.Battle.Effects.Poison>(Assert.Single(receiver.Kinds));
        // Switching the object off is what ends the flash, at once and without another frame.
        body.SetActive(false);
        Assert.False(dealer.canDealDamage);
    }

    [Fact]
    public void A_critical_melee_hit_is_resisted_and_shown_plain()
    {
        _ = LastBasement.Game.Battle.Flow.BattleCreateManager.Instance;
        FakePopup.RegisterAll();
        var attacker = new SceneObject("attacker");
        var unit = attacker.AddComponent<ProbeUnit>();
        unit.UnitInfo.battleInfo = new BattleInfo { meleeDamage = 40f, critDamage = 1.5f, accuracy = 5f };
        var dealer = new SceneObject("hitbox", attacker.Transform).AddComponent<MeleeDamageDealer>();
        dealer.SetInfoDealer(unit);
        var victim = Victim(UnitTag.Zombie, 0f);
        // The critical blow is 40 × 1.5 = 60, less 20 percent is 48, which leaves 52.
        victim.UnitInfo!.resistanceEffectInfo.meleeResistance = 0.2f;
        var other = Victim(UnitTag.Zombie, 0f);
        dealer.DealCriticalDamage(unit.UnitInfo, victim.OwnedUnit);
        // The bystander enters first, so a dealer that struck whatever touched it first, and not
        // its chosen target, would fail.
        dealer.SceneObject.RaiseTriggerEnter(other);
        dealer.SceneObject.RaiseTriggerEnter(victim);
        Assert.Equal((52f, 100f), (victim.GetCurrentHP(), other.GetCurrentHP()));
        // The popup is the plain DamageNumber although the blow was critical, and it shows the
        // amount after resistance.
        Assert.Contains("DamageNumber:48", FakePopup.Shown);
    }

    /// <summary>
    /// The band includes 0.3 and ends before 0.31, while a base is struck even at 5.
    /// </summary>
    [Theory]
    [InlineData(UnitTag.Zombie, 0.3f, true)]
    [InlineData(UnitTag.Zombie, 0.31f, false)]
    [InlineData(UnitTag.ZombieBasement, 5f, true)]
    public void An_area_shot_strikes_every_target_within_its_band_and_bases_at_any_height(string tag, float y, bool struck)
    {
        var attacker = new SceneObject("gunner");
        var unit = attacker.AddComponent<ProbeUnit>();
        unit.UnitInfo.battleInfo = new BattleInfo { rangeDamage = 10f, accuracy = 5f, attackRange = 4f };
        unit.UnitInfo.battleTargetInfo.targets = [UnitTag.Zombie, UnitTag.ZombieBasement];
        var dealer = new SceneObject("bar", attacker.Transform).AddComponent<RangeDamageAOEDealer>();
        dealer.SetInfoDealer(unit);
        var first = Victim(tag, y);
        var second = Victim(tag, y);
        // An area shot has no chosen target, so null is valid here. Two victims enter, to show
        // that the first hit does not end the shot: 10 each, leaving 90.
        dealer.DealDamage(unit.UnitInfo, null);
        dealer.SceneObject.RaiseTriggerEnter(first);
        dealer.SceneObject.RaiseTriggerEnter(second);
        Assert.Equal(struck ? (90f, 90f) : (100f, 100f), (first.GetCurrentHP(), second.GetCurrentHP()));
    }

    /// <summary>
    /// With a tick of 1, a zone of 3 seconds strikes at about 0, 1 and 2, and not again at 3. A
    /// duration of 0 strikes nothing but still logs its stop.
    /// </summary>
    [Theory]
    [InlineData(3f, 3, true)]
    [InlineData(0f, 0, true)]
    public void A_damage_zone_strikes_at_its_first_frame_then_every_tick_until_its_time_is_up(float duration, int strikes, bool logsStop)
    {
        var victim = Victim(UnitTag.Zombie, 0f);
        var zone = new SceneObject("zone").AddComponent<DPSRangeDamageDealer>();
        var modifier = new ModifierInfo("zone", ModifierTarget.Enemy, ModifierType.DealDamage, DamageType.Poisoning, DataType.Raw,
            OperatorType.Add, ModifierStat.PoisonDamage, ModifierStat.PoisonDamage, ModifierStatTarget.Sender, 1f, 1f, duration, 1f, 1f, false, 1, false);
        // Opened before the zone starts, since a zone without duration may log its stop straight
        // away.
        using var capture = LastBasement.Engine.Logging.Log.Capture();
        zone.DealDamage(modifier);
        zone.SceneObject.RaiseTriggerEnter(victim);
        // Runs half a second past the longest duration, so a fourth strike would show up in the
        // health.
        Host.RunFor(3.5f);
        Assert.Equal(100f - strikes, victim.GetCurrentHP(), 3);
        Assert.Equal(logsStop, capture.Infos.Contains("Stop Deal Damage"));
        Assert.False(zone.canDealDamage);
    }
}
