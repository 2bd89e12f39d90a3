namespace LastBasement.Game.Battle.Units;

/// <summary>The skill ids an actor's skill component builds from.</summary>
public struct SkillInfo
{
    public int passiveSkillId;
    public int rankSkillId;
    public int evolveSkillId;
}
