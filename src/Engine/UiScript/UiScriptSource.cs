namespace LastBasement.Engine.UiScript;

/// <summary>
/// Reads a script: a file of one step a line, or (text that is not an existing file) steps written inline and
/// separated by ";". Blank lines and lines starting with "#" are skipped; a line that cannot be read fails the
/// whole script, naming that line, before any step runs.
/// </summary>
public static class UiScriptSource
{
    public static IReadOnlyList<UiScriptLine> Read(string fileOrSteps, UiScriptVocabulary vocabulary)
    {
        var fromFile = File.Exists(fileOrSteps);
        var lines = fromFile ? File.ReadAllLines(fileOrSteps) : fileOrSteps.Split(';');
        return Parse(lines, vocabulary, fromFile ? "line" : "step");
    }

    public static IReadOnlyList<UiScriptLine> Parse(IReadOnlyList<string> lines, UiScriptVocabulary vocabulary, string unit = "line")
    {
        var steps = new List<UiScriptLine>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Trim();
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }
            try
            {
                steps.Add(new UiScriptLine(steps.Count + 1, text, vocabulary.Parse(text)));
            }
            catch (UiScriptSyntaxException ex)
            {
                throw new UiScriptSyntaxException($"UI script {unit} {i + 1} ({text}): {ex.Message}");
            }
        }
        return steps;
    }
}
