namespace LastBasement.Engine.Framework;

/// <summary>The slot number of <typeparamref name="T"/> in every <see cref="TypedStore"/>.</summary>
internal static class TypeSlot<T>
{
    public static readonly int Index = TypeSlots.Next();
}
