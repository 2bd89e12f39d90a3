/*
 * Compares byte arrays by content rather than by reference.
 */
namespace LastBasement.Transport.Tests.Support;

internal sealed class ByteArrays : IEqualityComparer<byte[]>
{
    public static readonly ByteArrays Comparer = new();

    public bool Equals(byte[]? x, byte[]? y) => x is null ? y is null : y is not null && x.AsSpan().SequenceEqual(y);

    /// <summary>
    /// Equal arrays have equal lengths, so the hash agrees with Equals.
    /// </summary>
    public int GetHashCode(byte[] obj) => obj.Length;
}
