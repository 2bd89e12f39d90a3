namespace LastBasement.Engine.Navigation;

public static class LayoutKeys
{
    private const string Extension = ".prefab";

    /// <summary>The screen's identifier: the last "/" segment of its layout key without ".prefab" ("Prefabs/HomePage.prefab" gives "HomePage").</summary>
    public static string IdentifierOf(string key)
    {
        var name = key[(key.LastIndexOf('/') + 1)..];
        return name.EndsWith(Extension, StringComparison.Ordinal) ? name[..^Extension.Length] : name;
    }
}
