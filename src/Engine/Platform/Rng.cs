namespace LastBasement.Engine.Platform;

/// <summary>The game's random numbers: one seedable stream so a seeded run repeats exactly.</summary>
public static class Rng
{
    public static void Seed(int seed) => EngineContext.Current.Random = new Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }
        // NextDouble never reaches 1, so scale by the next float above 1 to let max itself come out.
        var t = Math.Min(1.0, EngineContext.Current.Random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>An int in [min, maxExclusive); min itself when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : EngineContext.Current.Random.Next(min, maxExclusive);
}
