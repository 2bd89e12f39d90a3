using System.Text;

namespace LastBasement.Engine.Desktop;

/// <summary>Marshals strings to NUL-terminated UTF-8 in one reused buffer, so drawing text allocates nothing.</summary>
internal sealed class Utf8Text
{
    private byte[] _buffer = new byte[256];

    /// <summary>The text's bytes, valid until the next call; pin them with <c>fixed</c>.</summary>
    public ReadOnlySpan<byte> Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < needed)
        {
            _buffer = new byte[Math.Max(needed, _buffer.Length * 2)];
        }
        var length = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[length] = 0;
        return _buffer.AsSpan(0, length + 1);
    }
}
