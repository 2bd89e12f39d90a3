/*
 * Checks how the three health components count hits, heals and death. The Health helper builds a
 * unit with callbacks that write to a shared list, and the fake popups registered in the
 * constructor record the numbers shown, so a test compares remaining health, callback order and
 * popup text after calls to ReceiveDamage. That method is used in two forms, a plain amount and a
 * DamageData record, which round damage and credit the attacker differently.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

public sealed class HealthComponentTests : BattleTest
{
    private readonly List<string> _calls = [];

    public HealthComponentTests()
    {
        _ = BattleCreateManager.Instance;
        FakePopup.RegisterAll();
    }

    /// <summary>
    /// Adds the probe unit before the health component, then passes the maximum through OnGetInfo,
    /// so a test starts at full health. No health bar is attached here; the bar test builds its own
    /// body.
    /// </summary>
    private T Health<T>(float max = 100f) where T : BaseHealthPointComponent, new()
    {
        var body = new SceneObject("unit");
        body.AddComponent<ProbeUnit>();
        var health = body.AddComponent<T>();
        health.OnGetInfo(new UnitInfo { entityInfo = new EntityInfo { health = max } });
        health.OnGetHitAction = _ => _calls.Add("hit");
        health.OnDieAction = _ => _calls.Add("die");
        return health;
    }

    /// <summary>
    /// The amount form raises 0.3 to a full point, giving 99, but removes 2.7 unrounded, giving
    /// 97.3, while its popup drops the fraction and shows 2. A zero hit changes nothing and shows
    /// no popup.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 99f, "DamageNumber:1")]
    [InlineData(2.7f, 97.3f, "DamageNumber:2")]
    [InlineData(0f, 100f, null)]
    public void Amount_hits_count_small_amounts_as_one_point(float damage, float left, string? shown)
    {
        var health = Health<ZombieHPComponent>();
        health.ReceiveDamage(null, damage, DamageVisualEffectType.Normal);
        Assert.Equal(left, health.GetCurrentHP(), 3);
        Assert.Equal(shown is null ? [] : new[] { shown }, FakePopup.Shown);
    }

    /// <summary>
    /// The record form cuts the damage itself to whole points: 2.7 removes 2 and 0.8 removes 0,
    /// which leaves 98. The second hit also shows no number, so one popup is expected.
    /// </summary>
    [Fact]
    public void Record_hits_remove_whole_points_only()
    {
        var health = Health<HealthPointComponent>();
        health.ReceiveDamage(null, new DamageData(2.7f, DamageVisualEffectType.Critical, DamageType.Slashing));
        health.ReceiveDamage(null, new DamageData(0.8f, DamageVisualEffectType.Normal, DamageType.Slashing));
        Assert.Equal(98f, health.GetCurrentHP());
        Assert.Equal(new[] { "CriticalDamageNumber:2" }, FakePopup.Shown);
    }

    /// <summary>
    /// Health goes from 100 to 90, and the heal of 30 stops at 100 instead of 120. The popup still
    /// shows the requested 30, not the 10 points gained, and the heal runs OnGetHitAction like a
    /// hit.
    /// </summary>
    [Fact]
    public void A_heal_caps_at_the_maximum_shows_positive_and_counts_as_a_hit()
    {
        var health = Health<HealthPointComponent>();
        health.ReceiveDamage(null, 10f, DamageVisualEffectType.Normal);
        health.ReceiveDamage(null, -30f, DamageVisualEffectType.Heal);
        Assert.Equal(100f, health.GetCurrentHP());
        Assert.Equal("HealDamageNumber:30", FakePopup.Shown[^1]);
        Assert.Equal(new[] { "hit", "hit" }, _calls);
    }

    /// <summary>
    /// Current health stops at 0, but lost health keeps the overkill: 105 of 100 gives a percentage
    /// of (100 - 105) / 100 = -0.05. The later heal leaves these values alone and runs no callback,
    /// yet it still adds the second popup.
    /// </summary>
    [Fact]
    public void A_dead_unit_takes_no_hits_or_heals_but_still_shows_numbers()
    {
        var health = Health<ZombieHPComponent>();
        health.ReceiveDamage(null, 105f, DamageVisualEffectType.Normal);
        health.ReceiveDamage(null, -50f, DamageVisualEffectType.Heal);
        Assert.Equal((0f, 105f, -0.05f), (health.GetCurrentHP(), health.GetLostHP(), MathF.Round(health.GetCurrentPercentHP(), 3)));
        Assert.Equal(new[] { "die" }, _calls);
        Assert.Equal(2, FakePopup.Shown.Count);
    }

    /// <summary>
    /// With a null attacker the amount form leaves killedUnit as it was, while the record form
    /// overwrites it with null. The unit has lost 30 of 100 points by the end, so killedUnit holds
    /// the last credited attacker even on a living unit.
    /// </summary>
    [Fact]
    public void An_unsent_hit_keeps_the_last_credited_killer_and_a_record_without_sender_clears_it()
    {
        var health = Health<ZombieHPComponent>();
        var killer = new SceneObject("killer").AddComponent<ProbeUnit>();
        health.ReceiveDamage(killer, 10f, DamageVisualEffectType.Normal);
        health.ReceiveDamage(null, 10f, DamageVisualEffectType.Burn);
        Assert.Same(killer, health.killedUnit);
        health.ReceiveDamage(null, new DamageData(10f, DamageVisualEffectType.Normal, DamageType.Default));
        Assert.Null(health.killedUnit);
    }

    /// <summary>
    /// A critical hit on a base uses the plain number style. Once the base is dead, a hit adds no
    /// popup, unlike on a dead zombie. Revive sets 500 although the maximum is 400, so it does not
    /// clamp.
    /// </summary>
    [Fact]
    public void A_base_shows_plain_numbers_skips_dead_hits_and_revives_without_cap()
    {
        var health = Health<BasementHPComponent>(400f);
        health.ReceiveDamage(null, 50f, DamageVisualEffectType.Critical);
        Assert.Equal("DamageNumber:50", FakePopup.Shown[^1]);
        health.ReceiveDamage(null, 1000f, DamageVisualEffectType.Normal);
        var shown = FakePopup.Shown.Count;
        health.ReceiveDamage(null, 10f, DamageVisualEffectType.Normal);
        Assert.Equal(shown, FakePopup.Shown.Count);
        health.Revive(500f);
        Assert.Equal(500f, health.GetCurrentHP());
        Assert.Equal("HealDamageNumber:500", FakePopup.Shown[^1]);
    }

    [Fact]
    public void The_knockdown_anchor_moves_and_returns()
    {
        var health = Health<HealthPointComponent>();
        health.OnUnitStartKnockdown();
        Assert.Equal(HealthPointComponent.knockdownBloodPos, health.BloodTrans.LocalPosition);
        health.OnUnitStopKnockdown();
        Assert.Equal(HealthPointComponent.originalBloodPos, health.BloodTrans.LocalPosition);
    }

    /// <summary>
    /// The bar is assigned before OnGetInfo because that call is expected to write "200" and leave
    /// the bar at alpha 0. After the first hit the X scale is 150 / 200 = 0.75.
    /// </summary>
    [Fact]
    public void The_bar_is_hidden_until_the_first_hit_follows_health_and_hides_at_death()
    {
        var body = new SceneObject("unit");
        body.AddComponent<ProbeUnit>();
        var health = body.AddComponent<HealthPointComponent>();
        var bar = new SceneObject("bar", body.Transform).AddComponent<ProcessBarComponent>();
        health.hpBarComponent = bar;
        health.OnGetInfo(new UnitInfo { entityInfo = new EntityInfo { health = 200f } });
        Assert.Equal((0, "200"), (bar.BarColor.A, bar.Text));
        health.ReceiveDamage(null, 50f, DamageVisualEffectType.Normal);
        Assert.Equal((255, "150", 0.75f), (bar.BarColor.A, bar.Text, bar.Transform.LocalScale.X));
        health.OnUnitStartKnockdown();
        Assert.Equal(HealthPointComponent.knockdownHPPos, bar.Transform.LocalPosition);
        // Total damage of 550 would give a negative share of 200, so the expected scale of 0 shows
        // that the bar is clamped.
        health.ReceiveDamage(null, 500f, DamageVisualEffectType.Normal);
        Assert.Equal((0, 0f), (bar.BarColor.A, bar.Transform.LocalScale.X));
    }
}
