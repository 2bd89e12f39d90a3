using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Resources;
using Newtonsoft.Json;

namespace LastBasement.Engine;

/// <summary>
/// Texts by key in the current language: one flat JSON object per language in
/// content/Localization/&lt;Language&gt;.json. A missing key logs a warning and gives the key itself.
/// </summary>
public static class Localization
{
    public const string DefaultLanguage = "English";
    private const string Folder = "Localization";

    /// <summary>The languages shipped in the content folder, by name, sorted.</summary>
    public static IReadOnlyList<string> Languages
    {
        get
        {
            var folder = Path.Combine(AppPaths.ContentRoot, Folder);
            if (!Directory.Exists(folder))
            {
                return Array.Empty<string>();
            }
            return Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>()
                .Order(StringComparer.Ordinal).ToArray();
        }
    }

    /// <summary>Setting an unknown language logs an error and keeps the current one.</summary>
    public static string CurrentLanguage
    {
        get => EngineContext.Current.Language;
        set
        {
            var texts = Read(value);
            if (texts is null)
            {
                Log.Error("Localization: language {0} not found", value);
                return;
            }
            EngineContext.Current.Language = value;
            EngineContext.Current.Texts = texts;
        }
    }

    public static string Get(string key)
    {
        var context = EngineContext.Current;
        context.Texts ??= Read(context.Language) ?? new Dictionary<string, string>();
        if (context.Texts.TryGetValue(key, out var text))
        {
            return text;
        }
        Log.Warning("Localization: key {0} not found in {1}", key, context.Language);
        return key;
    }

    /// <summary>Forgets the loaded texts so the next read goes back to the files (after the content folder changed).</summary>
    public static void Reset()
    {
        EngineContext.Current.Texts = null;
        EngineContext.Current.Language = DefaultLanguage;
    }

    private static Dictionary<string, string>? Read(string language)
    {
        if (language.Length == 0 || language != Path.GetFileName(language))
        {
            return null;
        }
        var json = TextResources.Load($"{Folder}/{language}");
        if (json is null)
        {
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json) ?? new Dictionary<string, string>();
        }
        catch (JsonException ex)
        {
            Log.Error("Localization: {0} could not be read: {1}", language, ex.Message);
            return null;
        }
    }
}
