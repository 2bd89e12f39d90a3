/*
 * Checks the damage and chance formulas against worked numbers. The random rolls are compared with
 * values from NextDraws, which stand for the draws the following calls will take, so the order and
 * number of rolls matter. The remaining tests use fixed inputs and compare to three decimals.
 */
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Tests.Battle;

public sealed class FormulaGlobalTests : BattleTest
{
    private const int Rolls = 400;

    /// <summary>
    /// The percent is 100 × (1 + accuracy − dodge): 0.2 and 0.1 give 110, which is not capped.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0.3f, 70f)]
    [InlineData(0f, 0.995f, 0.5f)]
    [InlineData(0.2f, 0.1f, 110f)]
    public void Hit_roll_passes_when_the_chance_is_strictly_above_the_draw(float accuracy, float dodge, float percent)
    {
        var draws = NextDraws(Rolls);
        foreach (var draw in draws)
        {
            Assert.Equal(percent > draw, FormulaGlobal.AttackSuccess(accuracy, dodge));
        }
    }

    /// <summary>
    /// With NaN the comparison is false for any draw, so such a rate must never crit.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(float.NaN)]
    public void Critical_roll_passes_when_rate_times_100_is_above_the_draw(float rate)
    {
        foreach (var draw in NextDraws(Rolls))
        {
            Assert.Equal(rate * 100f > draw, FormulaGlobal.IsCriticalHit(rate));
        }
    }

    [Fact]
    public void Each_roll_takes_exactly_one_draw()
    {
        var draws = NextDraws(3);
        FormulaGlobal.IsCriticalHit(0.5f);
        FormulaGlobal.AttackSuccess(0f, 0f);
        // The third roll must match draws[2]; an earlier roll taking no draw or two would shift
        // it.
        Assert.Equal(0.25f * 100f > draws[2], FormulaGlobal.IsCriticalHit(0.25f));
    }

    /// <summary>
    /// 100 × (1 + 0.5 − 0.2) = 130, while a resistance of 1.5 turns the damage negative.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0.2f, 80f)]
    [InlineData(100f, 0.5f, 0.2f, 130f)]
    [InlineData(100f, 0f, 1.5f, -50f)]
    public void Real_damage_is_penetration_against_resistance_unclamped(float damage, float penetration, float resistance, float expected) =>
        Assert.Equal(expected, FormulaGlobal.RealDamage(damage, penetration, resistance), 3);

    [Theory]
    [InlineData(10f, 0.2f, 8f)]
    [InlineData(10f, 1f, 0f)]
    [InlineData(10f, 1.5f, -5f)]
    public void Effect_damage_takes_only_resistance(float damage, float resistance, float expected) =>
        Assert.Equal(expected, FormulaGlobal.EffectRealDamage(damage, resistance), 3);

    [Fact]
    public void Critical_damage_multiplies() => Assert.Equal(60f, FormulaGlobal.CriticalDamage(40f, 1.5f), 3);

    /// <summary>
    /// Grades 1, 3 and 5 count in quarters, while 7 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(3, 0.75f)]
    [InlineData(5, 1.25f)]
    [InlineData(0, 0f)]
    [InlineData(7, 7f)]
    public void Range_grades_become_distances(int grade, float expected) =>
        Assert.Equal(expected, FormulaGlobal.ConvertAttackRange(grade), 3);
}
