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

    /// <summary>Not ticked: the type overrides a trigger hook, so the colliders of its object track their pairs.</summary>
    TriggerHooks = 8,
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
        if (Overrides(type, "OnTriggerEnter", typeof(Behaviour)) || Overrides(type, "OnTriggerExit", typeof(Behaviour)))
        {
            phases |= BehaviourPhases.TriggerHooks;
        }
        return phases;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
