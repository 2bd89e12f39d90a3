namespace LastBasement.Game.Battle.Damage;

/// <summary>The Famish's bite: a melee hitbox that also strikes a target it has knocked down.</summary>
public sealed class FamishMeleeDamageDealer : MeleeDamageDealer
{
    protected override bool StrikesKnockedDown => true;
}
