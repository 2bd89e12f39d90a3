/*
 * Collects battle numbers and two marker strings as compile-time constants, so an assembly that
 * uses them must be rebuilt to see a changed value.
 */
namespace LastBasement.Game.Core.Services.Torva;

/// <summary>Battle tuning values.</summary>
public static class ConstantValues
{
    /// <summary>
    /// Ordinary non-empty text: a null or empty check doesn't catch it, so compare with the
    /// constant.
    /// </summary>
    public const string NULL = "<NULL>";
    public const string NONE = "<NONE>";
    public const float MeleeAttackDistanceCircle = 0.5f;
    public const float DefaultCritDamage = 1.5f;
    public const float DistanceToWait = 0.75f;
    public const float RangerDifferY = 0.3f;
    public const float MeleeTargetSwitchDifferY = 0.5f;
    public const float DamageFlashTime = 0.1f;
    public const float MaxRangeDistance = 1000000f;
    public const float TimeBecomeZombie = 5f;
    public const float TimeDeplaySpawnZombie = 0.35f;
    public const float TimeReturnPool = 2f;
    public const float MoveSpeedMultiple = 0.1f;
}
