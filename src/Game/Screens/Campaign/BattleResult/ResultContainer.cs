using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Screens.Campaign.BattleResult;

/// <summary>The outcome's own part of the result: its title and its picture.</summary>
public sealed class ResultContainer
{
    public SceneObject root = null!;
    public Text title = null!;
    public SceneObject potrait = null!;
}
