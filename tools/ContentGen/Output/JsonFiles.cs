/*
 * Turns a JSON token into a text file, building it in memory first and replacing any file at the
 * path.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.ContentGen.Output;

/// <summary>Writes JSON indented with "\n" line ends, so reruns are byte-identical on every machine.</summary>
internal static class JsonFiles
{
    public static void Write(string path, JToken token)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var builder = new StringBuilder();
        using (var writer = new StringWriter(builder) { NewLine = "\n" })
        using (var json = new JsonTextWriter(writer) { Formatting = Formatting.Indented, Indentation = 2 })
        {
            token.WriteTo(json);
        }

        // Runs after both writers are disposed, so the builder holds the complete JSON.
        builder.Append('\n');
        // Passing false leaves out the byte order mark.
        File.WriteAllText(path, builder.ToString(), new UTF8Encoding(false));
    }
}
