using LastBasement.Engine;

namespace LastBasement.Game.Tests.Shell.Widgets;

/// <summary>Stands in for a UI image: the icon it shows, here a text asset.</summary>
public sealed class IconHolder : Behaviour
{
    public string Icon { get; set; } = "previous";
}
