/*
 * Carries body, movement and cost figures by value: changing a copy leaves the source as it was.
 */
namespace LastBasement.Game.Battle.Units;

/// <summary>An actor's body, movement and costs.</summary>
public struct EntityInfo
{
    public float health;
    public float moveSpeed;
    public float delayMoveTime;
    public float moveTime;
    public int energyCost;
    public int insanityCost;
    public int insanityDrop;
    public float prepareTime;
}
