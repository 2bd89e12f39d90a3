/*
 * Measures that explosion hits repeated over a crowd allocate no managed memory, and that damage
 * lands or is withheld according to target and tag. `Armed` prepares one of two dealers, `Unit`
 * makes the targets, and `StrikeAll` raises the trigger directly on the dealer's scene object. The
 * same round of strikes runs twice, first to warm up and then between two readings of the
 * allocation counter.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Support;
using DataType = LastBasement.Game.Core.Services.Enums.DataType;

namespace LastBasement.Game.Tests.Battle;

/// <summary>A blast over a crowd strikes every unit it touches: a strike tests its tags and hands over its hit without allocating.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class BlastSteadyAllocationTests : BattleTest
{
    private const float Damage = 7f;
    private const int Strikes = 50;

    /// <summary>
    /// Touching the manager here creates it ahead of time, outside the measured stretch.
    /// </summary>
    public BlastSteadyAllocationTests() => _ = BattleCreateManager.Instance;

    private static ModifierInfo Blast(ModifierTarget target) => new("blast", target, ModifierType.DealDamage, DamageType.Explosioning,
        DataType.Raw, OperatorType.Add, ModifierStat.MeleeDamage, ModifierStat.MeleeDamage, ModifierStatTarget.Sender,
        Damage, Damage, 0f, 0f, 1f, false, 0, false);

    /// <summary>
    /// The health of 1,000,000 is far above the 700 damage a unit takes in a test, so none dies
    /// partway and alters what a strike does.
    /// </summary>
    private static ZombieHPComponent Unit(string tag, float x)
    {
        var unit = new SceneObject(tag).AddComponent<ProbeUnit>();
        unit.SceneObject.Tag = tag;
        unit.Transform.Position = new Vector3(x, 0f, 0f);
        var health = unit.AddComponent<ZombieHPComponent>();
        health.OnGetInfo(new UnitInfo { entityInfo = new EntityInfo { health = 1_000_000f } });
        return health;
    }

    /// <summary>
    /// Both dealers are armed before any strike and returned as their common base; the one with
    /// effects takes a list of modifiers and a flash flag.
    /// </summary>
    private static HitBoxDealer Armed(bool withEffects, ModifierInfo modifier)
    {
        var body = new SceneObject("blast");
        if (withEffects)
        {
            var dealer = body.AddComponent<ExplosionWithEffectDamageDealer>();
            dealer.DealDamage([modifier], isFlash: true);
            return dealer;
        }
        var plain = body.AddComponent<ExplosionDamageDealer>();
        plain.DealDamage(modifier);
        return plain;
    }

    private static void StrikeAll(HitBoxDealer dealer, ZombieHPComponent[] crowd)
    {
        // Looping over an array allocates nothing, so the bytes counted around this method come
        // from the strikes alone.
        for (var i = 0; i < Strikes; i++)
        {
            foreach (var unit in crowd)
            {
                dealer.SceneObject.RaiseTriggerEnter(unit);
            }
        }
    }

    [Theory]
    [InlineData(false, ModifierTarget.Enemy, UnitTag.Zombie, true)]
    [InlineData(true, ModifierTarget.Enemy, UnitTag.Zombie, true)]
    [InlineData(true, ModifierTarget.All, UnitTag.Survivor, true)]
    [InlineData(true, ModifierTarget.Enemy, UnitTag.Survivor, false)]
    [InlineData(false, ModifierTarget.Unit, UnitTag.Zombie, false)]
    public void A_blast_striking_a_crowd_again_and_again_allocates_nothing(bool withEffects, ModifierTarget target, string tag, bool struck)
    {
        var dealer = Armed(withEffects, Blast(target));
        var crowd = Enumerable.Range(0, 4).Select(i => Unit(tag, i * 0.5f)).ToArray();
        // The warm-up round takes the one-time costs, such as compilation and first-use caches,
        // which would otherwise be counted.
        StrikeAll(dealer, crowd);

        // The counter covers this thread only. Keep everything but the strikes out of the space
        // between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StrikeAll(dealer, crowd);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The warm-up round hurts too, so a struck unit has lost 7 × 50 × 2 = 700; a unit outside
        // the target has lost nothing.
        Assert.All(crowd, unit => Assert.Equal(struck ? Damage * Strikes * 2 : 0f, unit.GetLostHP(), 3));
    }
}
