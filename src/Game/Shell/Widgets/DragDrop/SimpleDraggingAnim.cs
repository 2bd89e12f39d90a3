using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Async;
using LastBasement.Engine.Logging;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets.DragDrop;

/// <summary>
/// A drag hint: the image travels from its place to the target over <see cref="AnimationDuration"/> seconds,
/// vanishes, waits half a second and shows again, over and over until the image is destroyed.
/// </summary>
public sealed class SimpleDraggingAnim : Behaviour
{
    public const int RestMilliseconds = 500;

    public Image? TargetImage { get; set; }

    public UiRect? TargetRectTransform { get; set; }

    public float AnimationDuration { get; set; } = 2f;

    protected override void Start()
    {
        if (TargetImage is null || TargetRectTransform is null)
        {
            Log.Error("SimpleDraggingAnim needs its target image and target rect transform assigned");
            return;
        }
        Loop(TargetImage, TargetRectTransform).FireAndForget();
    }

    private async Task Loop(Image image, UiRect target)
    {
        // The rectangles are placed by the first layout pass, at the end of this frame.
        await Frames.NextFrame();
        while (!image.IsDestroyed)
        {
            await Move(image, target);
            await Frames.Delay(RestMilliseconds);
            if (!image.IsDestroyed)
            {
                GO.SetActive(image.SceneObject, true);
            }
        }
    }

    private async Task Move(Image image, UiRect target)
    {
        var start = image.Transform.LocalPosition;
        var end = start + CanvasOffset(image.Rect, target);
        var elapsed = 0f;
        while (elapsed < AnimationDuration)
        {
            if (!image.IsDestroyed)
            {
                image.Transform.LocalPosition = start + (end - start) * Math.Clamp(elapsed / AnimationDuration, 0f, 1f);
            }
            elapsed += Time.DeltaTime;
            await Frames.NextFrame();
        }
        if (!image.IsDestroyed)
        {
            image.Transform.LocalPosition = start;
            GO.SetActive(image.SceneObject, false);
        }
    }

    // From the image's centre to the target's, in canvas units (y up), read from where both were drawn.
    private static Vector3 CanvasOffset(UiRect from, UiRect to)
    {
        var delta = to.ScreenRect.Center - from.ScreenRect.Center;
        return new Vector3(delta.X, -delta.Y, 0f);
    }
}
