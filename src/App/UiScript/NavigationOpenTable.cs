using System.Globalization;
using System.Reflection;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.App.UiScript;

/// <summary>
/// The navigation service's operations a script may call by name with <c>open</c>: every public operation of
/// <see cref="TransitionService"/> (its interface's and its own) that returns nothing and whose arguments a script
/// can leave out or write as whole numbers or true/false (<c>OpenUnitIntroModal(3)</c>,
/// <c>OpenStageSelectPage(2, 3)</c>, <c>BattleFinishTriggered(true, 0, 1)</c>). Callbacks and containers keep
/// their defaults. An operation added to the service is in the table at once.
/// </summary>
internal static class NavigationOpenTable
{
    private static readonly IReadOnlyDictionary<string, MethodInfo> Operations = typeof(TransitionService)
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => m.ReturnType == typeof(void) && m.GetParameters().All(p => p.HasDefaultValue || Writable(p.ParameterType)))
        .ToDictionary(m => m.Name, StringComparer.Ordinal);

    public static IEnumerable<string> Names => Operations.Keys.Order(StringComparer.Ordinal);

    /// <summary>The operation and its full argument list for "NAME" or "NAME(ARG, ...)".</summary>
    public static (MethodInfo Operation, object?[] Arguments) Parse(string text)
    {
        var open = text.IndexOf('(');
        var name = (open < 0 ? text : text[..open]).Trim();
        if (!Operations.TryGetValue(name, out var operation))
        {
            throw new UiScriptSyntaxException($"'{name}' is not an operation the open table accepts ({string.Join(", ", Names)})");
        }
        var written = Array.Empty<string>();
        if (open >= 0)
        {
            if (!text.EndsWith(')'))
            {
                throw new UiScriptSyntaxException($"'{text}' lacks its closing ')'");
            }
            var inside = text[(open + 1)..^1].Trim();
            written = inside.Length == 0 ? [] : inside.Split(',').Select(a => a.Trim()).ToArray();
        }
        var parameters = operation.GetParameters();
        var required = parameters.Count(p => !p.HasDefaultValue);
        var writable = parameters.TakeWhile(p => Writable(p.ParameterType)).Count();
        if (written.Length < required || written.Length > writable)
        {
            throw new UiScriptSyntaxException($"{name} takes {Signature(operation)}");
        }
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            arguments[i] = i < written.Length ? Value(written[i], parameters[i], operation) : Default(parameters[i]);
        }
        return (operation, arguments);
    }

    private static bool Writable(Type type) => type == typeof(int) || type == typeof(bool);

    private static object Value(string text, ParameterInfo parameter, MethodInfo operation)
    {
        if (parameter.ParameterType == typeof(int) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        if (parameter.ParameterType == typeof(bool) && bool.TryParse(text, out var flag))
        {
            return flag;
        }
        throw new UiScriptSyntaxException($"'{text}' is not a value for {parameter.Name}: {operation.Name} takes {Signature(operation)}");
    }

    private static object? Default(ParameterInfo parameter) =>
        parameter.ParameterType.IsEnum && parameter.DefaultValue is { } value
            ? Enum.ToObject(parameter.ParameterType, value)
            : parameter.DefaultValue;

    private static string Signature(MethodInfo operation) =>
        "(" + string.Join(", ", operation.GetParameters()
            .TakeWhile(p => Writable(p.ParameterType))
            .Select(p => (p.ParameterType == typeof(int) ? "int " : "bool ") + p.Name + (p.HasDefaultValue ? " = " + p.DefaultValue : ""))) + ")";
}
