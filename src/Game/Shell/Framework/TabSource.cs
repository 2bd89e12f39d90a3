using R3;

namespace LastBasement.Game.Shell.Framework;

/// <summary>One tab of a <see cref="TabGroup"/>, set in the layout.</summary>
public sealed class TabSource
{
    /// <summary>The clicks of the tab's button.</summary>
    public Observable<Unit> button = Observable.Empty<Unit>();

    /// <summary>The key of the tab's sheet layout.</summary>
    public string sheetResourceKey = "";
}
