namespace LastBasement.Game.Battle.Damage;

/// <summary>A zombie's health: an unsent hit (an effect tick) still asks for the plain impact sound.</summary>
public sealed class ZombieHPComponent : UnitHealthComponent
{
    protected override bool ImpactWithoutSender => true;
}
