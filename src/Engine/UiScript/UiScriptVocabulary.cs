using LastBasement.Engine.UiScript.Steps;

namespace LastBasement.Engine.UiScript;

/// <summary>
/// The steps a script may use, by first word: the engine's own, and the actions an application adds with
/// <see cref="Add"/>. A parser gets the rest of the line and throws <see cref="UiScriptSyntaxException"/> for bad arguments.
/// </summary>
public sealed class UiScriptVocabulary
{
    private readonly Dictionary<string, Func<string, IUiScriptStep>> _parsers = new(StringComparer.Ordinal);

    private UiScriptVocabulary()
    {
    }

    public IEnumerable<string> Words => _parsers.Keys;

    /// <summary>wait, wait-enter, click, press, release, drag, sleep, frames, shot and quit.</summary>
    public static UiScriptVocabulary WithBuiltIns() => new UiScriptVocabulary()
        .Add("wait", args => WaitStep.Parse(args, onEntry: false))
        .Add("wait-enter", args => WaitStep.Parse(args, onEntry: true))
        .Add("click", args => PointerStep.Parse(args, press: true, release: true))
        .Add("press", args => PointerStep.Parse(args, press: true, release: false))
        .Add("release", args => PointerStep.Parse(args, press: false, release: true))
        .Add("drag", DragStep.Parse)
        .Add("sleep", SleepStep.Parse)
        .Add("frames", FramesStep.Parse)
        .Add("shot", ShotStep.Parse)
        .Add("quit", QuitStep.Parse);

    /// <summary>Adds a step under its first word; a word can be taken once.</summary>
    public UiScriptVocabulary Add(string word, Func<string, IUiScriptStep> parse)
    {
        if (word.Length == 0 || word.Any(char.IsWhiteSpace) || !_parsers.TryAdd(word, parse))
        {
            throw new ArgumentException($"'{word}' is not a free single word for a step", nameof(word));
        }
        return this;
    }

    /// <summary>The step one line asks for.</summary>
    public IUiScriptStep Parse(string line)
    {
        var text = line.Trim();
        var space = text.IndexOfAny([' ', '\t']);
        var word = space < 0 ? text : text[..space];
        var args = space < 0 ? "" : text[(space + 1)..].Trim();
        return _parsers.TryGetValue(word, out var parse)
            ? parse(args)
            : throw new UiScriptSyntaxException($"unknown step '{word}' (steps: {string.Join(", ", _parsers.Keys)})");
    }
}
