namespace LastBasement.Engine.Tests.Navigation;

/// <summary>
/// Records lifecycle events as "Identifier.Event" and lets a test hold an event back (a task to await)
/// or make it throw, both keyed by the same "Identifier.Event" text.
/// </summary>
public sealed class ScreenJournal
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public Dictionary<string, Func<Task>> Holds { get; } = new();

    public HashSet<string> Throws { get; } = new();

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    public Task Record(string identifier, string eventName)
    {
        var key = $"{identifier}.{eventName}";
        _entries.Add(key);
        if (Throws.Contains(key))
        {
            throw new InvalidOperationException($"{key} broke");
        }
        return Holds.TryGetValue(key, out var hold) ? hold() : Task.CompletedTask;
    }
}
