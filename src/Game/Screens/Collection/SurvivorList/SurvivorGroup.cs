using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>One group entry of the info panel: its icon and name, tappable for the group list.</summary>
public sealed class SurvivorGroup : Behaviour
{
    public SceneObject container = null!;
    public Image icon = null!;
    public Text groupName = null!;
    public Button button = null!;
}
