namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The battle formation: five survivor slots (-1 empty) and three main/sub loadout pairs. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserFormationData
{
    public int id;
    public int userId;
    public int position1;
    public int unitType1;
    public int position2;
    public int unitType2;
    public int position3;
    public int unitType3;
    public int position4;
    public int unitType4;
    public int position5;
    public int unitType5;
    public int loadoutMain1;
    public int loadoutSub1;
    public int loadoutMain2;
    public int loadoutSub2;
    public int loadoutMain3;
    public int loadoutSub3;

    public UserFormationData Copy() => (UserFormationData)MemberwiseClone();
}
