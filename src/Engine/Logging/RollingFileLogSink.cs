namespace LastBasement.Engine.Logging;

/// <summary>
/// Appends to "log.txt" in a folder; when the file passes its size limit it becomes "log.1.txt"
/// (older generations shift up, the oldest is dropped). A log that cannot be written never takes the game down:
/// the first failure is told in one console line and the file log stops; the console log goes on.
/// </summary>
public sealed class RollingFileLogSink : ILogSink, IDisposable
{
    private readonly string _folder;
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private readonly TextWriter _console;
    private readonly object _gate = new();
    private FileStream? _stream;
    private StreamWriter? _writer;
    private bool _stopped;

    public RollingFileLogSink(string folder, long maxBytes = 1 << 20, int keep = 3, TextWriter? console = null)
    {
        _folder = folder;
        _path = Path.Combine(folder, "log.txt");
        _maxBytes = maxBytes;
        _keep = keep;
        _console = console ?? Console.Error;
        Guarded(() => Directory.CreateDirectory(folder));
    }

    /// <summary>False once the file could not be written.</summary>
    public bool Writing => !_stopped;

    public void Write(in LogEntry entry)
    {
        var line = $"{entry.Time:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}";
        lock (_gate)
        {
            Guarded(() =>
            {
                _writer ??= OpenWriter();
                _writer.WriteLine(line);
                _writer.Flush();
                if (_stream!.Length > _maxBytes)
                {
                    Roll();
                }
            });
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Guarded(() => _writer?.Flush());
            Close();
            _stopped = true;
        }
    }

    private StreamWriter OpenWriter()
    {
        // Unbuffered below the writer, so a failed flush leaves nothing that a later close would try to write again.
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return new StreamWriter(_stream);
    }

    private void Roll()
    {
        Close();
        for (var i = _keep - 1; i >= 1; i--)
        {
            var from = Path.Combine(_folder, $"log.{i}.txt");
            if (File.Exists(from))
            {
                File.Move(from, Path.Combine(_folder, $"log.{i + 1}.txt"), overwrite: true);
            }
        }
        File.Move(_path, Path.Combine(_folder, "log.1.txt"), overwrite: true);
    }

    private void Guarded(Action write)
    {
        if (_stopped)
        {
            return;
        }
        try
        {
            write();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _stopped = true;
            Close();
            _console.WriteLine($"[Error] The log file cannot be written in {_folder} ({ex.Message}); logging goes to the console only");
        }
    }

    private void Close()
    {
        // The writer's own buffer may hold a line the disk refused: dropped, the file handle closed below it.
        _writer = null;
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // Closing an unbuffered stream writes nothing more; a refusal here has nothing left to lose.
        }
        _stream = null;
    }
}
