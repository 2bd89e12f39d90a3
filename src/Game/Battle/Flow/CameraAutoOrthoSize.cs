using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// On a screen relatively taller than 16:9 (4:3, say) both interface canvases keep their width, so that nothing
/// at the sides is cut off; on wider screens they stay as they are.
/// </summary>
public sealed class CameraAutoOrthoSize : Behaviour
{
    public float fullHdWidth = 16f;
    public float fullHdHeight = 9f;
    public ICanvasScaler? mainCanvas;
    public ICanvasScaler? modelCanvas;

    protected override void Start()
    {
        var screen = AppServices.Current;
        var ratio = screen.WindowHeight / (float)Math.Max(1, screen.WindowWidth);
        var reference = fullHdHeight / fullHdWidth;
        Log.Info("Current screen ratio: {0} && Full Hd screen ratio: {1}", ratio, reference);
        if (reference < ratio && mainCanvas is not null && modelCanvas is not null)
        {
            mainCanvas.MatchWidthOrHeight = 0f;
            modelCanvas.MatchWidthOrHeight = 0f;
        }
    }
}
