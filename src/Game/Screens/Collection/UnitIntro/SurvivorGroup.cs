using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>A group badge of the intro: icon and name.</summary>
public sealed class SurvivorGroup : Behaviour
{
    public SceneObject container = null!;
    public Image icon = null!;
    public Text groupName = null!;
}
