namespace LastBasement.Game.Core.Data.Save;

/// <summary>The volumes in use while the game runs (0 to 1).</summary>
public sealed class SettingConfig
{
    public float music = 1f;
    public float volume = 1f;

    public int MusicToInt() => Percent(music);

    public int VolumeToInt() => Percent(volume);

    private static int Percent(float value)
    {
        var scaled = value * 100f;
        return (int)MathF.Round(scaled, MidpointRounding.ToEven);
    }
}
