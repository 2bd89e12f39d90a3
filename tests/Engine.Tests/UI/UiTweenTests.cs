/*
 * Checks the tween shortcuts for UI values and how tweens end early. The constructor makes a
 * private runner the current one, so tweens started by the shortcuts move only when a test calls
 * Update with a chosen time. The headless host is created for each test but not stepped here.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class UiTweenTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host = new(seed: 1);
    private readonly TweenRunner _runner = new();

    public UiTweenTests() => Tweens.Current = _runner;

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// The halfway values follow from the start values set in the test: scale goes from 1 to 3, so
    /// 2 at half time. For the colour, 0 to 255 gives 127.5, which comes out as 80 hex, and 0 to
    /// 128 gives 64, or 40 hex.
    /// </summary>
    public static TheoryData<string, string> Shortcuts => new()
    {
        // tween → value halfway (linear) and at the end
        { "scale", "<2, 2, 1> <3, 3, 1>" },
        { "fill", "0.5 1" },
        { "anchored position", "<50, -25> <100, -50>" },
        { "colour", "#80804080 #FFFF8000" },
        { "image alpha", "0.5 0" },
        { "group alpha", "0.5 0" },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Shortcuts_tween_ui_values(string kind, string expected)
    {
        var canvas = UiBuilder.Canvas("canvas");
        var image = UiBuilder.Image(canvas.Transform, "image");
        image.FillAmount = 0f;
        image.Color = new Color(0, 0, 0, 255);
        image.Rect.AnchoredPosition = Vector2.Zero;
        image.Transform.LocalScale = Vector3.One;
        var group = image.AddComponent<CanvasGroup>();
        // Only the matching arm runs, so one tween is started per case. Alpha of an image is
        // rounded because it is stored in a byte: 128 / 255 is 0.502, not exactly 0.5.
        Func<string> read = kind switch
        {
            "scale" => Start(image.Transform.TweenScale(new Vector3(3, 3, 1), 1f), () => image.Transform.LocalScale.ToString(null, System.Globalization.CultureInfo.InvariantCulture)),
            "fill" => Start(image.TweenFill(1f, 1f), () => image.FillAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "anchored position" => Start(image.Rect.TweenAnchoredPosition(new Vector2(100, -50), 1f), () => image.Rect.AnchoredPosition.ToString(null, System.Globalization.CultureInfo.InvariantCulture)),
            "colour" => Start(image.TweenColor(new Color(255, 255, 128, 0), 1f), () => image.Color.ToHex()),
            "image alpha" => Start(image.TweenAlpha(0f, 1f), () => MathF.Round(image.Alpha, 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            _ => Start(group.TweenAlpha(0f, 1f), () => group.Alpha.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };

        _runner.Update(0.5f, 0.5f);
        // Must be read before the second update, which takes the one-second tween to its end.
        var half = read();
        _runner.Update(0.5f, 0.5f);

        Assert.Equal(expected, $"{half} {read()}");
    }

    [Fact]
    public void A_tween_stops_silently_when_its_object_is_destroyed_and_is_killed_by_its_target()
    {
        var canvas = UiBuilder.Canvas("canvas");
        var bar = UiBuilder.Image(canvas.Transform, "bar");
        var mask = UiBuilder.Image(canvas.Transform, "mask");
        bar.FillAmount = 0f;
        var completed = false;
        var fill = bar.TweenFill(1f, 1f).OnComplete(() => completed = true);
        var scale = mask.Transform.TweenScale(Vector3.Zero, 1f);
        _runner.Update(0.25f, 0.25f);

        SceneObject.Destroy(bar.SceneObject);
        Tweens.Kill(mask.Transform);
        // One second is more than the 0.75 s left, so a tween that had survived would finish here
        // and set the flag or bring the scale to zero.
        _runner.Update(1f, 1f);

        Assert.False(completed);
        Assert.False(fill.IsActive);
        Assert.False(scale.IsActive);
        // Killing leaves the value where the tween had brought it, instead of jumping to the end.
        Assert.NotEqual(Vector3.Zero, mask.Transform.LocalScale);
    }

    private static Func<string> Start<T>(ValueTween<T> tween, Func<string> read) where T : struct
    {
        // Set before the first update, so that half the time means half the value.
        tween.SetEase(Ease.Linear);
        return read;
    }
}
