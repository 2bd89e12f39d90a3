namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The device settings. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class LocalSettingData
{
    public float musicVolumn;
    public float soundVolumn;
    public string? language;
}
