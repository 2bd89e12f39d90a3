using System.Collections.Concurrent;
using System.Reflection;

namespace LastBasement.Engine;

/// <summary>The per-frame phases a behaviour type overrides; only those are ticked, so idle components cost nothing.</summary>
[Flags]
internal enum BehaviourPhases
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class BehaviourPhaseCache
{
    private static readonly ConcurrentDictionary<Type, BehaviourPhases> Cache = new();

    public static BehaviourPhases Of(Type type) => Cache.GetOrAdd(type, Detect);

    private static BehaviourPhases Detect(Type type)
    {
        var phases = BehaviourPhases.None;
        if (Overrides(type, "Update"))
        {
            phases |= BehaviourPhases.Update;
        }
        if (Overrides(type, "FixedUpdate"))
        {
            phases |= BehaviourPhases.FixedUpdate;
        }
        if (Overrides(type, "LateUpdate"))
        {
            phases |= BehaviourPhases.LateUpdate;
        }
        return phases;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
