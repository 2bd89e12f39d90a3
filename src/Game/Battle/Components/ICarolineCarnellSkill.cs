namespace LastBasement.Game.Battle.Components;

/// <summary>The skill whose buff grows with the enemies in its unit's reach.</summary>
public interface ICarolineCarnellSkill
{
    /// <summary>Called after every target search with the enemies found within attack range.</summary>
    void UpdateInfoSkill(int targetInRange);
}
