namespace LastBasement.Game.Core.Services;

/// <summary>The localisation package as the core sees it: the languages, the current one, and texts by key.</summary>
public interface ILocalization
{
    IReadOnlyList<string> Languages { get; }

    string CurrentLanguage { get; set; }

    /// <summary>The text of the key in the current language.</summary>
    string Get(string key);
}
