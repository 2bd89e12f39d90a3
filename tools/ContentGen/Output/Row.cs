using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.ContentGen.Output;

/// <summary>One table row; keys keep the order in which they are set, so the output is stable.</summary>
internal sealed class Row
{
    private readonly JObject _json = new();

    public JObject Json => _json;

    public Row Int(string key, int value)
    {
        _json[key] = value;
        return this;
    }

    /// <summary>Float fields are rounded so that float noise never reaches the files.</summary>
    public Row Float(string key, double value)
    {
        _json[key] = Math.Round(value, 4);
        return this;
    }

    public Row Bool(string key, bool value)
    {
        _json[key] = value;
        return this;
    }

    public Row Text(string key, string value)
    {
        _json[key] = value;
        return this;
    }
}
