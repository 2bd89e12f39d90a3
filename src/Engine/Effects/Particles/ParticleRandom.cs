namespace LastBasement.Engine.Effects.Particles;

/// <summary>A tiny xorshift stream per burst: the same seed gives the same particles, without touching the game's stream.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => _state = (uint)seed * 2654435761u | 1u;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    public float Range(FloatRange range) => range.Lerp(Next());
}
