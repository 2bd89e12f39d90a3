using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Battle.Flow;

/// <summary>One enemy choice on the debug spawner's panel: its name on a button.</summary>
public sealed class FreeSpawnZombieButton : Behaviour
{
    public Button? buttonSpawn;
    public Text? enemyText;

    public void SetUp(string text, Action actionClick)
    {
        if (enemyText is not null)
        {
            enemyText.Value = text;
        }
        buttonSpawn?.AddListener(actionClick).AddTo(this);
    }
}
