namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>A survivor's stats as a save record; nothing stores it. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserSurvivorStatData
{
    public int survivorId;
    public int hp;
    public int meleeDamage;
    public int rangedDamage;
    public int attackRange;
    public int explosionDamage;
    public int explosionRange;
    public int criticalChance;
    public int dodge;
    public int meleePenetration;
    public int rangedPenetration;
    public int moveSpeed;
    public int meleeResistance;
    public int rangedResistance;
    public int explosionResistance;
    public int fireResistance;
    public int knockbackResistance;
    public int stunResistance;
    public int infectResistance;
    public int paralyzeResistance;
    public float prepareTime;
    public int cost;
}
