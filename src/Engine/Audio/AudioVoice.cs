namespace LastBasement.Engine.Audio;

/// <summary>A handle to one playing sound on a device; <see cref="None"/> is never playing.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = default;

    public bool IsNone => Id == 0;
}
