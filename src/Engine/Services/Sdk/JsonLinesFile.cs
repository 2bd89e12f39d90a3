using System.Globalization;
using System.Text;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using Newtonsoft.Json;

namespace LastBasement.Engine.Services.Sdk;

/// <summary>Appends one compact JSON object per line to a file in the data folder.</summary>
internal sealed class JsonLinesFile
{
    private readonly string _fileName;
    private readonly List<string> _lines = new();

    public JsonLinesFile(string fileName) => _fileName = fileName;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Writes "time" first, then whatever <paramref name="body"/> adds, and appends the line.</summary>
    public string Append(Action<JsonTextWriter> body)
    {
        var text = new StringBuilder();
        using (var writer = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)) { Formatting = Formatting.None })
        {
            writer.WriteStartObject();
            writer.WritePropertyName("time");
            writer.WriteValue(WallClock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            body(writer);
            writer.WriteEndObject();
        }
        var line = text.ToString();
        _lines.Add(line);
        try
        {
            File.AppendAllText(AppPaths.DataFile(_fileName), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The in-memory copy still has it; telemetry must never stop the game.
            Log.Warning("Could not append to {0}: {1}", _fileName, e.Message);
        }
        return line;
    }
}
