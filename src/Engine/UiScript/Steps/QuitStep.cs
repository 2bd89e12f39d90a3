/*
 * Asks the app to quit when first advanced, not when Run is called, since the yield break makes
 * Run an iterator.
 */
namespace LastBasement.Engine.UiScript.Steps;

/// <summary>Ends the game with exit code 0.</summary>
internal sealed class QuitStep : IUiScriptStep
{
    public static QuitStep Parse(string args) =>
        args.Length == 0 ? new QuitStep() : throw new UiScriptSyntaxException("takes no arguments");

    public IEnumerable<string> Run(UiScriptContext context)
    {
        context.App.Quit(0);
        yield break;
    }
}
