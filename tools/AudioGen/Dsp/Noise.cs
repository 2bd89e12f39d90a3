namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>Seeded white noise (xorshift), so every run writes the same bytes.</summary>
public sealed class Noise
{
    private ulong _state;

    public Noise(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A seed derived from a clip name (FNV-1a), stable across runs and runtimes.</summary>
    public static Noise For(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return new Noise(hash);
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Next() => Uniform() * 2 - 1;

    /// <summary>Uniform in [0, 1).</summary>
    public double Uniform()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return (_state >> 11) * (1.0 / (1UL << 53));
    }

    public double Range(double min, double max) => min + Uniform() * (max - min);
}
