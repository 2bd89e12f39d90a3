namespace LastBasement.Engine.Framework;

/// <summary>Hands out the slot numbers of <see cref="TypeSlot{T}"/>; numbering types is process-wide by nature.</summary>
internal static class TypeSlots
{
    private static int _next = -1;

    public static int Next() => Interlocked.Increment(ref _next);
}
