using System.Reflection;

namespace LastBasement.Architecture.Tests;

/// <summary>
/// One dependency rule over namespaces (a namespace covers its sub-namespaces): code in <see cref="Subject"/>,
/// outside <see cref="Exempt"/>, uses nothing in <see cref="Forbidden"/>. With <see cref="SiblingsOnly"/> the
/// forbidden namespace's direct children may not use each other, while its root stays shared.
/// </summary>
public sealed record NamespaceRule(string Name, string Subject, string[] Forbidden, string[]? Exempt = null, bool SiblingsOnly = false)
{
    public override string ToString() => Name;

    /// <summary>Each forbidden use as "user -> used".</summary>
    public IEnumerable<string> Violations(Assembly assembly) =>
        TypeUses.In(assembly)
            .Where(u => Breaks(TypeUses.NamespaceOf(u.User), TypeUses.NamespaceOf(u.Used)))
            .Select(u => $"{TypeUses.Outermost(u.User).FullName} -> {TypeUses.Outermost(u.Used).FullName}")
            .Distinct()
            .Order(StringComparer.Ordinal);

    private bool Breaks(string user, string used)
    {
        if (!Within(user, Subject) || (Exempt?.Any(e => Within(user, e)) ?? false))
        {
            return false;
        }
        if (!SiblingsOnly)
        {
            return Forbidden.Any(f => Within(used, f));
        }
        return Forbidden.Any(f => Child(user, f) is { } from && Child(used, f) is { } to && from != to);
    }

    private static bool Within(string name, string root) =>
        name == root || (name.StartsWith(root, StringComparison.Ordinal) && name.Length > root.Length && name[root.Length] == '.');

    /// <summary>The direct child of <paramref name="root"/> that holds <paramref name="name"/>, if any.</summary>
    private static string? Child(string name, string root)
    {
        if (!Within(name, root) || name == root)
        {
            return null;
        }
        var rest = name[(root.Length + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }
}
