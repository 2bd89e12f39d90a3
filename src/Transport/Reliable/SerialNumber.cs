namespace LastBasement.Transport.Reliable;

/// <summary>
/// Sequence arithmetic modulo 2^32: numbers are compared by their signed distance, so counting past
/// int.MaxValue keeps working as long as the compared numbers are closer than 2^31.
/// </summary>
internal static class SerialNumber
{
    /// <summary>How far <paramref name="seq"/> lies after <paramref name="reference"/> (negative: before).</summary>
    public static int Distance(int seq, int reference) => unchecked(seq - reference);

    public static int Add(int seq, int count) => unchecked(seq + count);
}
