using System.Reflection;
using System.Runtime.CompilerServices;

namespace LastBasement.Architecture.Tests;

/// <summary>
/// The static fields that can hold state: assignable ones, and read-only ones whose value can change inside.
/// Read-only plain values, strings, structs of such, delegates, lazily built values and tables of plain values
/// (arrays and read-only lists or maps) count as constants.
/// </summary>
public static class StaticFieldScan
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static IEnumerable<FieldInfo> Mutable(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !IsCompilerCache(f) && (!f.IsInitOnly || !IsConstant(f.FieldType)));

    public static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>The compiler's own caches: lambdas' shared closures, cached delegates, generated regexes.</summary>
    private static bool IsCompilerCache(FieldInfo field) =>
        field.DeclaringType!.IsDefined(typeof(CompilerGeneratedAttribute))
        || field.DeclaringType!.Namespace == "System.Text.RegularExpressions.Generated";

    private static bool IsConstant(Type type) =>
        IsPlain(type)
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Lazy<>))
        || (type.IsArray && IsPlain(type.GetElementType()!))
        || (type.IsGenericType && ReadOnlyTables.Contains(type.GetGenericTypeDefinition()) && type.GetGenericArguments().All(IsPlain));

    private static readonly Type[] ReadOnlyTables = [typeof(IReadOnlyList<>), typeof(IReadOnlyCollection<>), typeof(IReadOnlyDictionary<,>)];

    /// <summary>
    /// Values that cannot change: plain values, strings, functions, reflection data, and structs and sealed
    /// classes whose fields are all of such (a class's all read-only).
    /// </summary>
    private static bool IsPlain(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal)
        || typeof(MemberInfo).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)
        || (type.IsValueType && !type.IsGenericTypeDefinition && InstanceFields(type).All(f => f.FieldType != type && IsPlain(f.FieldType)))
        || (type.IsClass && type.IsSealed && InstanceFields(type).All(f => f.IsInitOnly && f.FieldType != type && IsPlain(f.FieldType)));

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }
}
