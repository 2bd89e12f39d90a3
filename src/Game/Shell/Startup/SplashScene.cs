using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>Scene 0: the dusk and the game's name for the second before the loading scene replaces it.</summary>
public static class SplashScene
{
    public static Idle Build()
    {
        var canvas = UiBuilder.Canvas("SplashCanvas", CanvasOrder.Pages);
        DuskBackdrop.Build(canvas.Transform);
        return canvas.AddComponent<Idle>();
    }
}
