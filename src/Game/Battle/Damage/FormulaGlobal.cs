using LastBasement.Engine.Platform;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// The hit, damage and critical formulas. Each roll takes exactly one whole-number draw in 0..99 from the
/// shared random stream, so the order of rolls decides what each sees. Nothing is clamped: callers decide
/// what a zero or negative amount means.
/// </summary>
public static class FormulaGlobal
{
    public static bool AttackSuccess(float sourceAccuracy, float targetDodge) =>
        (sourceAccuracy + 1f - targetDodge) * 100f > Draw();

    public static float RealDamage(float damageValue, float penetrationValue, float resistValue) =>
        (penetrationValue + 1f - resistValue) * damageValue;

    public static float EffectRealDamage(float damageValue, float resistValue) => (1f - resistValue) * damageValue;

    public static bool IsCriticalHit(float criticalRate) => criticalRate * 100f > Draw();

    public static float CriticalDamage(float damageValue, float criticalDamage) => damageValue * criticalDamage;

    /// <summary>Range grades 1..5 to world units; any other value unchanged.</summary>
    public static float ConvertAttackRange(int inputRange) =>
        inputRange is >= 1 and <= 5 ? inputRange * 0.25f : inputRange;

    /// <summary>The damage model's one draw: a whole number in 0..99.</summary>
    public static float Draw() => Rng.Range(0, 100);
}
