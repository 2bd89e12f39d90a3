using LastBasement.Engine.Physics;

namespace LastBasement.Engine.Tests.Physics;

/// <summary>Records trigger callbacks as "receiver enter other" lines, by the colliders' owner names.</summary>
internal sealed class TriggerLog
{
    private readonly List<string> _lines = [];

    public void Watch(params Collider2D[] colliders)
    {
        foreach (var collider in colliders)
        {
            collider.TriggerEnter += other => _lines.Add($"{collider.Owner} enter {other.Owner}");
            collider.TriggerExit += other => _lines.Add($"{collider.Owner} exit {other.Owner}");
        }
    }

    /// <summary>The lines since the last call.</summary>
    public string[] Take()
    {
        var lines = _lines.ToArray();
        _lines.Clear();
        return lines;
    }
}
