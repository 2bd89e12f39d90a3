using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Systems;

/// <summary>Writes its name to the journal when its phase runs; added after the services, it runs after their systems.</summary>
public sealed class PhaseMark(Journal journal, string name) : IFrameSystem
{
    public void Run() => journal.Add(name);
}
