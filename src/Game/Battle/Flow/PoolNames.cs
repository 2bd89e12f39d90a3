/*
 * Gathers the string keys for pooled battle objects, so that callers share one spelling. As
 * constants they are copied into the calling code when it is compiled, so a changed key needs its
 * callers rebuilt.
 */
namespace LastBasement.Game.Battle.Flow;

/// <summary>Pool names of the battle's props and popups.</summary>
public static class PoolNames
{
    /// <summary>
    /// The only key here that begins in lower case.
    /// </summary>
    public const string Meat = "meat";
    public const string TutoLoadoutIndicator = "TutoLoadoutIndicator";
    public const string DamageNumber = "DamageNumber";
    public const string CriticalDamageNumber = "CriticalDamageNumber";
    public const string HealDamageNumber = "HealDamageNumber";
    public const string TrueDamageNumber = "TrueDamageNumber";
    public const string MissDamageText = "MissDamageText";
    public const string GoldEffectPrefab = "GoldEffectPrefab";
    public const string StatBuffPrefab = "StatBuffPrefab";
    public const string MiniSchoolBus = "MiniSchoolBus";
}
