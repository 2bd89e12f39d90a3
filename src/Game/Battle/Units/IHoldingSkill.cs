namespace LastBasement.Game.Battle.Units;

/// <summary>A skill that holds its unit until the unit says the hold is over (the Famish's feeding).</summary>
public interface IHoldingSkill
{
    void EndHold();
}
