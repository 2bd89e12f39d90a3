/*
 * Checks how the screen's shape sets the match value of the canvas scalers and which ratio is
 * logged. Each case swaps in its own window size, steps the host once with a `CameraAutoOrthoSize`
 * in the scene, and reads two fake scalers.
 */
using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Tests.Battle;

public sealed class CameraAutoOrthoSizeTests : BattleTest
{
    private sealed class Scaler : ICanvasScaler
    {
        /// <summary>
        /// Starts at 1, so a switch to 0 is visible and an untouched scaler can be recognised.
        /// </summary>
        public float MatchWidthOrHeight { get; set; } = 1f;
    }

    /// <summary>
    /// The ratio is height over width: 1080 / 2400 = 0.45 and 1080 / 1920 = 0.5625 keep 1, while
    /// 768 / 1024 = 0.75 exceeds 0.5625 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, true, 1f, "Current screen ratio: 0.45 && Full Hd screen ratio: 0.5625")]
    [InlineData(1920, 1080, true, 1f, "Current screen ratio: 0.5625 && Full Hd screen ratio: 0.5625")]
    [InlineData(1024, 768, true, 0f, "Current screen ratio: 0.75 && Full Hd screen ratio: 0.5625")]
    [InlineData(1024, 768, false, 1f, "Current screen ratio: 0.75 && Full Hd screen ratio: 0.5625")]
    public void Only_a_screen_taller_than_16_by_9_makes_both_canvases_match_their_width(int width, int height, bool both, float match, string logged)
    {
        // The current services are shared static state, so they are put back in the finally block
        // even if an assertion fails.
        var kept = AppServices.Current;
        AppServices.Current = new AppServices();
        AppServices.Current.SetWindowSize(width, height);
        try
        {
            using var log = Log.Capture();
            var main = new Scaler();
            var model = new Scaler();
            var camera = new SceneObject("camera").AddComponent<CameraAutoOrthoSize>();
            camera.mainCanvas = main;
            camera.modelCanvas = both ? model : null;
            Host.Step();
            Assert.Contains(logged, log.Infos);
            // Without a model canvas the main one must still be handled, and the unattached scaler
            // keeps its 1.
            Assert.Equal((match, both ? match : 1f), (main.MatchWidthOrHeight, model.MatchWidthOrHeight));
        }
        finally
        {
            AppServices.Current = kept;
        }
    }
}
