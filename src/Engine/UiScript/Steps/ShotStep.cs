namespace LastBasement.Engine.UiScript.Steps;

/// <summary>Saves the next rendered frame as NAME.png in the shots folder; the name cannot leave that folder.</summary>
internal sealed class ShotStep(string name) : IUiScriptStep
{
    public static ShotStep Parse(string args) =>
        args.Length > 0 && args[0] != '.' && args.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')
            ? new ShotStep(args)
            : throw new UiScriptSyntaxException("needs a file name of letters, digits, '-', '_' and '.', e.g. shot home");

    public IEnumerable<string> Run(UiScriptContext context)
    {
        context.App.CaptureScreenshot(Path.Combine(context.ShotsDirectory, name + ".png"));
        yield return $"saving {name}.png";
    }
}
