/*
 * Resolves the text after the command to a reflected method and its arguments while the script is
 * being read, so a wrong name or argument is reported before the step runs. Run then yields a
 * waiting message until the navigation service can be found, and calls the method on it once.
 */
using System.Reflection;
using LastBasement.Engine;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Shell.Navigation;

namespace LastBasement.App.UiScript;

/// <summary><c>open OPERATION[(ARGS)]</c>: calls an operation of the navigation service once it has started.</summary>
internal sealed class OpenStep(MethodInfo operation, object?[] arguments) : IUiScriptStep
{
    public static OpenStep Parse(string args)
    {
        var (operation, arguments) = NavigationOpenTable.Parse(args);
        return new OpenStep(operation, arguments);
    }

    public IEnumerable<string> Run(UiScriptContext context)
    {
        TransitionService? service;
        while ((service = Scenes.FindFirst<ApplicationCompositionRoot>()?.Service as TransitionService) is null)
        {
            yield return "the navigation service has not started";
        }
        try
        {
            // Reflection wraps whatever the operation throws, so the catch unwraps it and the
            // script failure names the real exception.
            operation.Invoke(service, arguments);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is { } inner)
        {
            throw new UiScriptFailure($"{operation.Name} threw {inner.GetType().Name}: {inner.Message}");
        }
        yield return $"opening with {operation.Name}";
    }
}
