namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>The wait before a failed ad load is tried again: doubling with each attempt, at most 64 s.</summary>
public static class RetryDelay
{
    public const int MaxExponent = 6;

    public static float Seconds(int attempt) => MathF.Pow(2f, Math.Clamp(attempt, 0, MaxExponent));
}
