/*
 * Moves the blood anchor and health bar between two fixed local poses when a knockdown starts or
 * stops, writing absolute positions so that repeated calls do not add up.
 */
using System.Numerics;

namespace LastBasement.Game.Battle.Damage;

/// <summary>A survivor's health; its blood anchor moves down while the survivor is knocked down.</summary>
public sealed class HealthPointComponent : UnitHealthComponent
{
    public static readonly Vector3 originalBloodPos = new(0f, 0.8f, 0f);
    public static readonly Vector3 knockdownBloodPos = new(-0.4f, 0.25f, 0f);
    public static readonly Vector3 originalHPPos = new(-0.25f, 1.8f, 0f);
    public static readonly Vector3 knockdownHPPos = new(-1.35f, 0.6f, 0f);

    public void OnUnitStartKnockdown()
    {
        BloodTrans.LocalPosition = knockdownBloodPos;
        // The bar is optional; the blood anchor has already moved by this point, with or without
        // it.
        if (hpBarComponent is not null)
        {
            hpBarComponent.Transform.LocalPosition = knockdownHPPos;
        }
    }

    public void OnUnitStopKnockdown()
    {
        BloodTrans.LocalPosition = originalBloodPos;
        if (hpBarComponent is not null)
        {
            hpBarComponent.Transform.LocalPosition = originalHPPos;
        }
    }
}
