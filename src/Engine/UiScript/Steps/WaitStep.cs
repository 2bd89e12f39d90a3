using LastBasement.Engine.Navigation;

namespace LastBasement.Engine.UiScript.Steps;

/// <summary>
/// Until the screen is the top of its container: with no container in transition and nothing covering the
/// screens, or (<c>wait-enter</c>) as soon as it is on top, while it still animates in.
/// </summary>
internal sealed class WaitStep(string screen, bool onEntry) : IUiScriptStep
{
    public bool WaitsForTransitions => !onEntry;

    public static WaitStep Parse(string args, bool onEntry) =>
        args.Length > 0 && !args.Any(char.IsWhiteSpace)
            ? new WaitStep(args, onEntry)
            : throw new UiScriptSyntaxException("needs one screen identifier, e.g. HomePage");

    public IEnumerable<string> Run(UiScriptContext context)
    {
        while (!ScreenQueries.IsTop(screen) || (!onEntry && (ScreenQueries.IsAnyInTransition || context.ScreensCovered())))
        {
            yield return ScreenQueries.IsTop(screen)
                ? $"{screen} is on top but in transition or covered"
                : $"{screen} is not the top of its container (on top: {ScreenQueries.DescribeTops()})";
        }
    }
}
