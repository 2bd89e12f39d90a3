namespace LastBasement.Tools.ContentGen.Loadouts;

/// <summary>One value of a mechanic or result row: level-1 value, growth per level and display type.</summary>
internal sealed record Param(double Value, double Increment, int DataType)
{
    public static readonly Param None = new(0, 0, 0);

    public static Param Raw(double value, double increment) => new(value, increment, 0);

    public static Param Percent(double value, double increment) => new(value, increment, 1);
}

/// <summary>
/// A loadout: the mechanic it brings as main loadout and the side effect it brings as sub loadout.
/// The loadout id is also the battle's mechanic slot and selects the side effect (0 explosion, 1 energy,
/// 2 attack buff, 3 extra survivor, 4 heal, 5 gold), so mechanic, result and loadout ids coincide.
/// </summary>
internal sealed record LoadoutSpec(
    int Id,
    string Name,
    Param[] Mechanic,
    double PrepareTime,
    int Cost,
    Param[] Result);
