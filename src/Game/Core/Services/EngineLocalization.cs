namespace LastBasement.Game.Core.Services;

/// <summary>
/// The engine's localisation (content/Localization/&lt;Language&gt;.json) as the core sees it. An unknown language
/// is refused and the current one kept; a missing key gives the key itself.
/// </summary>
public sealed class EngineLocalization : ILocalization
{
    public IReadOnlyList<string> Languages => Engine.Localization.Languages;

    public string CurrentLanguage
    {
        get => Engine.Localization.CurrentLanguage;
        set => Engine.Localization.CurrentLanguage = value;
    }

    public string Get(string key) => Engine.Localization.Get(key);
}
