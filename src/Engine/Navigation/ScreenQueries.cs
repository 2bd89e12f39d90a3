namespace LastBasement.Engine.Navigation;

/// <summary>What is on screen, as the navigation containers see it: the top of each container and whether any is in transition.</summary>
public static class ScreenQueries
{
    public static bool IsAnyInTransition => ScreenNavigation.IsAnyInTransition;

    /// <summary>The top screen of every live container that has one, in the order the containers woke.</summary>
    public static IEnumerable<NavigationScreen> Tops() =>
        ScreenContainer.All
            .Where(c => !c.IsDestroyed && c.Top is { IsDestroyed: false })
            .Select(c => c.Top!);

    /// <summary>True when the screen with this identifier (its layout key's name) is the top of its container.</summary>
    public static bool IsTop(string identifier) =>
        Tops().Any(s => string.Equals(s.Identifier, identifier, StringComparison.Ordinal));

    /// <summary>The identifiers on top, for messages: "LoadingPage, SettingModal", or "none".</summary>
    public static string DescribeTops()
    {
        var tops = Tops().Select(s => s.Identifier).ToList();
        return tops.Count == 0 ? "none" : string.Join(", ", tops);
    }
}
