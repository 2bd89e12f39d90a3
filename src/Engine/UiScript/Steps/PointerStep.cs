namespace LastBasement.Engine.UiScript.Steps;

/// <summary>
/// <c>click</c>, <c>press</c> or <c>release</c> at the centre of a path's usable match, one frame per half:
/// a press stays held (the pointer is not handed back) until a release.
/// </summary>
internal sealed class PointerStep(UiPath path, bool press, bool release) : IUiScriptStep
{
    public static PointerStep Parse(string args, bool press, bool release) => new(UiPath.Parse(args), press, release);

    public IEnumerable<string> Run(UiScriptContext context)
    {
        UiTarget? target;
        while ((target = context.Paths.Find(path)) is null)
        {
            yield return UiScriptContext.Missing(path);
        }
        var at = target.Value.Center;
        if (press)
        {
            context.Pointer.Press(at);
            yield return $"pressing {path}";
        }
        if (release)
        {
            context.Pointer.Release(at);
            yield return $"releasing {path}";
        }
    }
}
