/*
 * Turns a method name into a delegate bound to one component. The reflection search is cached per
 * runtime type and name, misses included; only the binding is repeated per call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LastBasement.Engine;

/// <summary>Finds the parameterless method behind a delayed call by name, once per type and name.</summary>
internal static class InvokeTargets
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static Action? Resolve(Behaviour target, string methodName)
    {
        var method = Methods.GetOrAdd((target.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        return method?.CreateDelegate<Action>(target);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            // DeclaredOnly plus the walk up the bases also reaches private base methods, and the
            // most derived void match wins.
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    }
}
