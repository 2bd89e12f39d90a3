namespace LastBasement.Engine.Tests.Support;

/// <summary>The ordered record of what happened, shared by the probes of one test.</summary>
public sealed class Journal
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    /// <summary>The entries without the fixed-step hooks, whose count depends on the frame times.</summary>
    public IReadOnlyList<string> PerFrame => _entries.Where(e => !e.EndsWith(":FixedUpdate", StringComparison.Ordinal)).ToArray();

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();
}
