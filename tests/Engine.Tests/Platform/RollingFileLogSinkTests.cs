/*
 * Checks that RollingFileLogSink survives a log file it cannot write and rolls a full one into
 * numbered older files. Faults are made with real files, folders and a device in a temporary
 * folder. The sink reports trouble to the console writer it is given, so the tests count the lines
 * there: one after a fault, none after normal rolling.
 */
using LastBasement.Engine.Logging;

namespace LastBasement.Engine.Tests.Platform;

public sealed class RollingFileLogSinkTests : IDisposable
{
    private static readonly LogEntry Entry = new(LogLevel.Info, "hello", new DateTime(2026, 3, 10, 10, 0, 0));

    private readonly string _dir = Directory.CreateTempSubdirectory("logsink").FullName;
    private readonly StringWriter _console = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string, Action<string>> Faults() => new()
    {
        // The log folder's name is taken by a file: the folder cannot be made (as in a read-only data folder).
        { "folder taken", dir => File.WriteAllText(Path.Combine(dir, "logs"), "") },
        // The log file's name is taken by a folder: the file cannot be opened.
        { "file taken", dir => Directory.CreateDirectory(Path.Combine(dir, "logs", "log.txt")) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_log_that_cannot_be_written_says_so_once_and_never_throws(string fault, Action<string> arrange)
    {
        // The fault has to be in place before the sink is built, since the sink may open its file
        // at once.
        arrange(_dir);
        var folder = Path.Combine(_dir, "logs");

        var sink = new RollingFileLogSink(folder, console: _console);
        sink.Write(Entry);
        sink.Write(Entry);
        sink.Dispose();

        Assert.False(sink.Writing, fault);
        // Two writes and a dispose all meet the fault, yet they leave one line between them.
        var line = Assert.Single(_console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[Error] The log file cannot be written in " + folder, line);
    }

    [Fact]
    public void A_full_disk_drops_the_lines_and_the_final_flush_after_one_console_line()
    {
        // The device exists on Linux; elsewhere the test returns here and passes without checking
        // anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }
        var folder = Path.Combine(_dir, "logs");
        Directory.CreateDirectory(folder);
        // Every write to this device fails as on a full filesystem.
        File.CreateSymbolicLink(Path.Combine(folder, "log.txt"), "/dev/full");

        var sink = new RollingFileLogSink(folder, console: _console);
        sink.Write(Entry);
        sink.Write(Entry);
        // Dispose flushes what is still buffered, which fails as well and must neither throw nor
        // add a second console line.
        sink.Dispose();

        Assert.Single(_console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Lines_roll_into_older_generations_past_the_size_limit()
    {
        var folder = Path.Combine(_dir, "logs");
        // "hello" is 5 bytes, 50 over ten writes, so passing 100 bytes depends on what the sink
        // adds to each line. With keep at 2, a third older file must not appear.
        using (var sink = new RollingFileLogSink(folder, maxBytes: 100, keep: 2, console: _console))
        {
            for (var i = 0; i < 10; i++)
            {
                sink.Write(Entry);
            }
        }

        Assert.True(File.Exists(Path.Combine(folder, "log.1.txt")));
        Assert.True(File.Exists(Path.Combine(folder, "log.2.txt")));
        Assert.False(File.Exists(Path.Combine(folder, "log.3.txt")));
        Assert.Empty(_console.ToString());
    }
}
