using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The battle's debug tools on screen: a red toggle that swaps the battle interface for the cheat panel
/// (a button per enemy, a spawn run and a resource top-up), and the spawner's keyboard picks. The battle page
/// builds them only when the game runs with its debug controls.
/// </summary>
public static class BattleDebugPanel
{
    private static readonly Vector2 ToggleSize = new(150f, 64f);
    private static readonly Vector2 ChoiceSize = new(230f, 60f);
    private const int Columns = 3;
    private const float Gap = 10f;

    /// <summary>Builds the toggle and its hidden panel under <paramref name="parent"/>, in front of what it holds already.</summary>
    public static HideUI Build(Transform parent, params SceneObject[] battleInterface)
    {
        var root = UiBuilder.Node(parent, "BattleDebug").Stretch();
        var hide = root.AddComponent<HideUI>();
        hide.uis.AddRange(battleInterface);
        var toggle = UiBuilder.Button(root.Transform, "Toggle", "DEBUG", HideUI.showColor);
        // Left of the battle page's corner buttons, which stay reachable.
        toggle.Rect.Place(Alignment.UpperRight, new Vector2(-372f, -30f), ToggleSize);
        hide.hideUIButton = toggle;
        hide.hideUIImage = toggle.GetComponent<Image>();
        var cheats = CheatPanel(root.Transform, hide);
        cheats.SetActive(false);
        hide.cheats.Add(cheats);
        return hide;
    }

    private static SceneObject CheatPanel(Transform parent, HideUI hide)
    {
        var enemies = EnemyMaster.Instance.Rows.Count;
        var rows = (enemies + Columns - 1) / Columns;
        var gridHeight = rows * (ChoiceSize.Y + Gap);
        var width = Columns * (ChoiceSize.X + Gap) + 40f;
        var panel = UiBuilder.Panel(parent, "Cheats");
        panel.Rect.Place(Alignment.UpperRight, new Vector2(-24f, -104f), new Vector2(width, gridHeight + 230f));
        var title = UiBuilder.Title(panel.Transform, "Title", "SPAWN ZOMBIES", 34f);
        title.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -14f), new Vector2(width, 48f));

        var spawner = panel.AddComponent<FreeSpawnZombies>();
        spawner.input = EngineServices.Current.Input;
        var grid = UiBuilder.Node(panel.Transform, "Choices");
        grid.Place(Alignment.UpperCenter, new Vector2(0f, -70f), new Vector2(width - 40f, gridHeight));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = ChoiceSize;
        layout.Spacing = new Vector2(Gap, Gap);
        layout.Columns = Columns;
        for (var i = 0; i < enemies; i++)
        {
            var button = UiBuilder.Button(grid.Transform, "Choice" + i, "", UiSkin.PanelLight);
            var choice = button.AddComponent<FreeSpawnZombieButton>();
            choice.buttonSpawn = button;
            choice.enemyText = button.GetComponentInChildren<Text>();
            if (choice.enemyText is not null)
            {
                choice.enemyText.FontSize = 24f;
            }
            spawner.changeIndexButtons.Add(choice);
        }

        var spawn = UiBuilder.Button(panel.Transform, "Spawn", "SPAWN", UiSkin.Negative);
        spawn.Rect.Place(Alignment.LowerLeft, new Vector2(24f, 84f), new Vector2(width / 2f - 36f, 72f));
        spawner.spawnButton = spawn;
        var resources = UiBuilder.Button(panel.Transform, "Resources", "+200 ALL");
        resources.Rect.Place(Alignment.LowerRight, new Vector2(-24f, 84f), new Vector2(width / 2f - 36f, 72f));
        resources.AddListener(hide.CheatResources).AddTo(resources);
        var hint = UiBuilder.Text(panel.Transform, "Keys", "Keys Q W E R T Y U I O A S Z X pick an enemy", 22f, UiSkin.TextDim, Alignment.MiddleCenter);
        hint.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 20f), new Vector2(width - 40f, 48f));
        return panel.SceneObject;
    }
}
