using System.Globalization;

namespace LastBasement.Engine.UiScript;

/// <summary>
/// Scene-object names joined by "/", with an optional "#N" (from 1) choosing the N-th match. The first name may be a
/// screen identifier; the names between follow direct children; the last is matched at any depth under the one before.
/// </summary>
public sealed record UiPath(IReadOnlyList<string> Names, int Index)
{
    public static UiPath Parse(string text)
    {
        var body = text.Trim();
        var index = 1;
        var hash = body.LastIndexOf('#');
        if (hash >= 0)
        {
            if (!int.TryParse(body[(hash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out index) || index < 1)
            {
                throw new UiScriptSyntaxException($"'{text}' must end in #N with N a whole number from 1");
            }
            body = body[..hash];
        }
        var names = body.Split('/');
        if (body.Length == 0 || names.Any(n => n.Length == 0 || n.Trim() != n))
        {
            throw new UiScriptSyntaxException($"'{text}' is not a path of object names joined by /");
        }
        return new UiPath(names, index);
    }

    public override string ToString() => string.Join('/', Names) + (Index == 1 ? "" : "#" + Index.ToString(CultureInfo.InvariantCulture));
}
