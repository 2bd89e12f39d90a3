/*
 * Checks how the herbalist's skill throws its zone, and how that zone poisons those who enter it,
 * expires and is reused. The constructor registers the unit and zone prefabs and starts a level,
 * and each test then takes a caster from Herbalist(). One test goes through the skill's conditions
 * and animation events; the others arm a pooled zone directly with Armed() and step the host, so
 * that the engine's trigger contacts do the work. Pools are shared static state, so Dispose
 * releases the game after each test.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Physics.Components;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Skills;

/// <summary>The herbalist's skill and zone on a fixture (no skill id leads to them in the shipped game), over real triggers.</summary>
[Collection("Game statics")]
public sealed class HerbalistSkillTests : IDisposable
{
    private const int HerbalistModel = 3;
    private const float Step = 0.02f;
    /// <summary>
    /// The skill and the hand-armed zones both read this one instance, so changing it moves every
    /// test here; the expiry test brackets its 3 with 2.95 and 3.05 seconds.
    /// </summary>
    private static readonly HerbalistSkillInfo Zone = new(0.1f, 0.1f, 3f, [UnitTag.Zombie], HerbalistZone.PoolName,
        new EffectBattleInfo("herb", 4f, 5f, 1f, 100f, false, false));

    private readonly HeadlessGame _game = new(BattleTest.Seed);
    private readonly BattleWorld _world;

    public HerbalistSkillTests()
    {
        _world = new BattleWorld(registerUnits: () =>
        {
            UnitKit.RegisterPools(false, [(0, false)], [0]);
            PoolService.Register(Constant.Prefabs.GetSurvivorPrefab(HerbalistModel), new Prefab("herbalist", () => UnitKit.Gun<HerbalistUnit>(false)));
            PoolService.Register(HerbalistZone.PoolName, new Prefab(HerbalistZone.PoolName, () =>
            {
                var zone = new SceneObject(HerbalistZone.PoolName);
                zone.AddComponent<HerbalistZone>();
                var box = zone.AddComponent<BoxCollider>();
                box.Size = new Vector2(2f, 6f);
                box.IsTrigger = true;
                // Ties the trigger box to the zone's own object, as Walker does for its box, so
                // that a contact leads back to the object that carries the component.
                box.Body = zone;
                return zone;
            }));
        });
        _world.StartLevel();
        _world.Meters.Energy = 100;
    }

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The model id picks the herbalist's prefab from the pool. His move component is switched off
    /// so he stays at -4, and the skill is added by hand, with skillInfo set before SetInfoSkill is
    /// called.
    /// </summary>
    private (HerbalistUnit Unit, HerbalistSkill Skill) Herbalist()
    {
        var card = BattleWorld.Card(cost: 1, range: 5f);
        card.masterInfo.modelId = HerbalistModel;
        var unit = (HerbalistUnit)_world.Creator.CreateSurvivor(card)!;
        unit.Place(-4f);
        unit.GetComponent<RangeMoveComponent>()!.Enabled = false;
        var skill = unit.SceneObject.AddComponent<HerbalistSkill>();
        skill.skillInfo = Zone;
        skill.SetInfoSkill(unit, SkillDefinitions.GetHerbalistSkillCharInfo());
        return (unit, skill);
    }

    /// <summary>
    /// Builds a bare target with the three things the poison test needs: the zombie tag, an effect
    /// receiver to hold the poison, and a trigger box to touch the zone's.
    /// </summary>
    private static ProbeUnit Walker(Vector3 at)
    {
        var body = new SceneObject(UnitTag.Zombie) { Tag = UnitTag.Zombie };
        var unit = body.AddComponent<ProbeUnit>();
        body.AddComponent<EffectBattleReceiver>();
        body.Transform.Position = at;
        var box = body.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.4f, 0.4f);
        box.IsTrigger = true;
        box.Body = body;
        return unit;
    }

    /// <summary>
    /// Spawns and places the zone before OnGetInfo, with no host step in between, so no contact is
    /// counted at the place where the pool left it.
    /// </summary>
    private static HerbalistZone Armed(Vector3 at, Unit source)
    {
        var zone = PoolService.Spawn(HerbalistZone.PoolName)!;
        zone.Transform.Position = at;
        var herbal = zone.GetComponent<HerbalistZone>()!;
        herbal.OnGetInfo(source, Zone);
        return herbal;
    }

    private static bool Poisoned(Unit unit) => unit.EffectBattleReceiver!.Kinds.OfType<Poison>().Any(p => p.IsActive);

    [Fact]
    public void With_its_cooldown_and_a_zombie_in_range_it_throws_a_zone_under_its_target_at_the_done_of_a_slow_knockback()
    {
        using var log = Log.Capture();
        var (unit, skill) = Herbalist();
        var zombie = _world.ZombieAt(-1f);
        unit.TargetUnit = zombie;
        // One physics step is enough for the cooldown to be met, after which the range update
        // finds both conditions holding and starts the skill.
        Host.Step(1, 0.025f);
        skill.UpdateCondition(ConditionName.RangeCondition, null);
        Assert.Equal((UnitState.SKILL, true, AnimCommand.Knockback), (unit.CurrentState, skill.IsActivated, unit.Anim().Current));
        unit.Anim().Fire(AnimEvent.Done);
        Assert.Contains("Skill Herbalist", log.Infos);
        Assert.Equal((UnitState.IDLE, false), (unit.CurrentState, skill.IsActivated));
        var zone = Scenes.FindFirst<HerbalistZone>()!;
        Assert.Equal((true, zombie.Transform.Position), (zone.isActive, zone.Transform.Position));
    }

    [Fact]
    public void A_zone_goes_home_at_the_first_step_that_counts_its_time()
    {
        var (unit, _) = Herbalist();
        var zone = Armed(Vector3.Zero, unit);
        Host.RunFor(2.95f, Step);
        Assert.True(zone.isActive);
        Host.RunFor(0.1f, Step);
        Assert.False(zone.isActive);
        // A queue of one shows that the zone went back to its pool and was not merely switched
        // off.
        Assert.True(PoolService.TryGet(HerbalistZone.PoolName, out var pool) && pool.QueuedCount == 1);
    }

    /// <summary>
    /// The zone's box is 6 high, so it reaches 3 below its centre and a walker at -0.6 still
    /// touches it; only the height rule keeps that one unpoisoned, while -0.4 passes.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, false)]
    [InlineData(2f, true)]
    [InlineData(-0.4f, true)]
    public void A_zombie_is_poisoned_when_it_enters_unless_it_stands_more_than_half_a_unit_below(float dy, bool poisoned)
    {
        var (unit, _) = Herbalist();
        var walker = Walker(new Vector3(6f, dy, 0f));
        Armed(Vector3.Zero, unit);
        // The walker first stands at x 6, clear of the box's half width of 1, so that moving it to
        // 0 makes a true entry.
        Host.Step(2, Step);
        walker.Transform.Position = new Vector3(0f, dy, 0f);
        Host.Step(2, Step);
        Assert.Equal(poisoned, Poisoned(walker));
    }

    [Fact]
    public void A_zone_used_again_forgets_who_stood_in_it_last_time()
    {
        var (unit, _) = Herbalist();
        var walker = Walker(new Vector3(0f, 0f, 0f));
        var zone = Armed(Vector3.Zero, unit);
        Host.Step(2, Step);
        Assert.Contains(walker, zone.unitToModifyList);
        // Arming the zone again while it is still out must empty the list at once, before any step
        // runs.
        zone.OnGetInfo(unit, Zone);
        Assert.Empty(zone.unitToModifyList);
        Host.RunFor(3.2f, Step);
        Assert.False(zone.SceneObject.ActiveSelf);
        var again = Armed(Vector3.Zero, unit);
        Assert.Same(zone, again);
        Assert.Empty(again.unitToModifyList);
        Host.Step(2, Step);
        // The walker never moved, so it is listed again only because the respawned zone meets it
        // as a new contact.
        Assert.Equal([walker], again.unitToModifyList);
    }
}
