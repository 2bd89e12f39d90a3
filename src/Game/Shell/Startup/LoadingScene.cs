using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// Scene 1: the dusk with the name, two figures and the progress bar, the loading routine, and the transition
/// mask (kept across loads). Its canvas lies above the main scene's screens until the hand-over unloads it,
/// so the player sees one loading screen while the main scene starts underneath.
/// </summary>
public static class LoadingScene
{
    public const int SortOrder = CanvasOrder.Mask - 100;

    public static Loading Build(StartupServices services)
    {
        if (Scenes.FindFirst<TransitionUI>() is null)
        {
            TransitionMaskLayout.Build();
        }
        var canvas = UiBuilder.Canvas("LoadingCanvas", SortOrder);
        DuskBackdrop.Build(canvas.Transform);
        DuskBackdrop.Figure(canvas.Transform, "Survivor", "Spines/ske_char_0", "idle", new Vector2(-560f, DuskBackdrop.GroundHeight - 20f), 1.5f);
        DuskBackdrop.Figure(canvas.Transform, "Zombie", "Spines/ske_enemy_0", "idle", new Vector2(560f, DuskBackdrop.GroundHeight - 20f), 1.5f, facingLeft: true);

        var fill = LoadingBar.Build(canvas.Transform, "Bar", new Vector2(0f, 110f), new Vector2(960f, 52f));
        var percent = UiBuilder.Text(fill.Transform.Parent!, "Percent", "0%", 30f, UiSkin.TextLight, font: UiSkin.TitleFont);
        percent.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 56f), new Vector2(300f, 48f));
        var label = canvas.AddComponent<FillPercent>();
        label.fill = fill;
        label.label = percent;

        var loading = canvas.AddComponent<Loading>();
        loading.fillbar = fill;
        loading.ads = services.Ads;
        return loading;
    }
}
