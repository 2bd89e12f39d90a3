using LastBasement.Engine;

namespace LastBasement.TestSupport;

/// <summary>
/// A test helper's shared record (a journal, the things it saw) kept in the current engine context, one per owner
/// type: every test runs in a context of its own, so tests side by side never share one.
/// </summary>
public static class ContextState
{
    public static T? Get<TOwner, T>()
        where T : class => Slot<TOwner, T>().Value;

    public static T GetOrNew<TOwner, T>()
        where T : class, new() => Slot<TOwner, T>().Value ??= new T();

    public static void Set<TOwner, T>(T? value)
        where T : class => Slot<TOwner, T>().Value = value;

    private static Holder<TOwner, T> Slot<TOwner, T>()
        where T : class => EngineContext.Current.Subsystems.GetOrNew<Holder<TOwner, T>>();

    private sealed class Holder<TOwner, T>
        where T : class
    {
        public T? Value { get; set; }
    }
}
