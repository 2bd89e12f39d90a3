/*
 * Shows a toast by stepping one shared alpha each frame, up to 1, through a hold and back to 0,
 * then hides the background.
 */
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>A short note over the battle: fades in quickly, holds five seconds of game time, fades out slowly.</summary>
public sealed class ToastDialog : Behaviour
{
    private const int HoldMilliseconds = 5000;

    public Image background = null!;
    public Text text = null!;
    public float appearSpeed = 5f;
    public float fadeSpeed = 1f;

    private float _alpha;

    public bool IsPlayingAnim { get; private set; }

    public async Task Show()
    {
        IsPlayingAnim = true;
        GO.SetActive(background.SceneObject, true);
        // The speeds are alpha per second: at 5 the rise takes about 0.2 seconds, at 1 the fade
        // takes about one. Clamping keeps a long frame from overshooting, so both loops end.
        while (_alpha < 1f && !IsDestroyed)
        {
            SetAlpha(Math.Min(1f, _alpha + appearSpeed * Time.DeltaTime));
            await Frames.NextFrame();
        }
        await Frames.Delay(HoldMilliseconds);
        while (_alpha > 0f && !IsDestroyed)
        {
            SetAlpha(Math.Max(0f, _alpha - fadeSpeed * Time.DeltaTime));
            await Frames.NextFrame();
        }
        IsPlayingAnim = false;
        // Destruction also ends the loops, so the object is tested before it is touched again.
        if (!IsDestroyed)
        {
            GO.SetActive(background.SceneObject, false);
        }
    }

    private void SetAlpha(float alpha)
    {
        _alpha = alpha;
        background.Alpha = alpha;
        text.Alpha = alpha;
    }
}
