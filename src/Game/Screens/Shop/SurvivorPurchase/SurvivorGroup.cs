using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Shop.SurvivorPurchase;

/// <summary>The widgets of one group badge in the layout.</summary>
public sealed class SurvivorGroup
{
    public SceneObject container = null!;

    public Image icon = null!;

    public Text groupName = null!;
}
