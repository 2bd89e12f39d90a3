using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Campaign.StageDetail;

/// <summary>A difficulty's tab button: its ring while chosen, its colours while unlocked.</summary>
public sealed class DifficultyButton : Behaviour
{
    public Button button = null!;
    public SceneObject activeMask = null!;
    public SceneObject unlockedMask = null!;
}
