namespace LastBasement.Game.Core.Services;

/// <summary>
/// The localisation used until the application registers the real one: English only, and every key
/// stands for its own text.
/// </summary>
public sealed class KeyLocalization : ILocalization
{
    public const string English = "English";

    private static readonly string[] Only = { English };

    public IReadOnlyList<string> Languages => Only;

    public string CurrentLanguage
    {
        get => English;
        set { }
    }

    public string Get(string key) => key;
}
