namespace LastBasement.Game.Battle.Units;

/// <summary>A unit's sound entries by type; the first entry of each type wins.</summary>
public static class SoundTable
{
    public static Dictionary<UnitSFXType, UnitFXObject> Build(IEnumerable<UnitFXObject> entries)
    {
        var table = new Dictionary<UnitSFXType, UnitFXObject>();
        foreach (var entry in entries)
        {
            table.TryAdd(entry.fxType, entry);
        }
        return table;
    }
}
