namespace LastBasement.Engine.Logging;

/// <summary>
/// Appends to "log.txt" in a folder; when the file passes its size limit it becomes "log.1.txt"
/// (older generations shift up, the oldest is dropped).
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private readonly object _gate = new();
    private StreamWriter? _writer;

    public RollingFileLogSink(string folder, long maxBytes = 1 << 20, int keep = 3)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, "log.txt");
        _maxBytes = maxBytes;
        _keep = keep;
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            try
            {
                _writer ??= OpenWriter();
                _writer.WriteLine($"{entry.Time:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}");
                _writer.Flush();
                if (_writer.BaseStream.Length > _maxBytes)
                {
                    Roll();
                }
            }
            catch (IOException)
            {
                // A log that cannot be written must never take the game down.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private StreamWriter OpenWriter() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read));

    private void Roll()
    {
        _writer!.Dispose();
        _writer = null;
        var dir = Path.GetDirectoryName(_path)!;
        for (var i = _keep - 1; i >= 1; i--)
        {
            var from = Path.Combine(dir, $"log.{i}.txt");
            if (File.Exists(from))
            {
                File.Move(from, Path.Combine(dir, $"log.{i + 1}.txt"), overwrite: true);
            }
        }
        File.Move(_path, Path.Combine(dir, "log.1.txt"), overwrite: true);
    }
}
