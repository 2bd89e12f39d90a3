namespace LastBasement.Transport.Tests.Support;

/// <summary>A memory stream whose written length can be read safely from another thread.</summary>
internal sealed class RecordingStream : MemoryStream
{
    private long _written;

    public long Written => Interlocked.Read(ref _written);

    public override void Write(byte[] buffer, int offset, int count)
    {
        base.Write(buffer, offset, count);
        Interlocked.Add(ref _written, count);
    }
}

/// <summary>A stream that returns fewer bytes than asked, as streams may before their end.</summary>
internal sealed class TricklingStream(byte[] content, int most) : MemoryStream(content)
{
    public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, most));

    public override int Read(Span<byte> buffer) => base.Read(buffer[..Math.Min(buffer.Length, most)]);
}
