/*
 * Animates UI values by handing Tweens.To a getter, a setter, an end value and a duration, then
 * passing the result through Bind. Bind adds the id and the liveness check, so a new tween method
 * has to end with it to keep the promise made on the class. Position and size tweens of one
 * rectangle share that rectangle as id, as colour and alpha tweens share their graphic.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.UI;

/// <summary>
/// Tweens of UI values on the current runner. Each tween has its target as id (so <c>Tweens.Kill(target)</c>
/// stops it) and stops silently once its object is destroyed.
/// </summary>
public static class UiTweens
{
    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).Bind(transform, transform.SceneObject);

    public static ValueTween<float> TweenFill(this Image image, float to, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, to, duration).Bind(image, image.SceneObject);

    public static ValueTween<Vector2> TweenAnchoredPosition(this UiRect rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).Bind(rect, rect.SceneObject);

    public static ValueTween<Vector2> TweenSize(this UiRect rect, Vector2 to, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, to, duration).Bind(rect, rect.SceneObject);

    /// <summary>
    /// The channels travel as floats from 0 to 255 and become bytes only when written to the
    /// graphic.
    /// </summary>
    public static ValueTween<Vector4> TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweens.To(() => ToVector(graphic.Color), v => graphic.Color = FromVector(v), ToVector(to), duration).Bind(graphic, graphic.SceneObject);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, to, duration).Bind(graphic, graphic.SceneObject);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, duration).Bind(group, group.SceneObject);

    /// <summary>
    /// The id is the component passed in, not its scene object, while the link asks the scene
    /// object again on each call.
    /// </summary>
    private static ValueTween<T> Bind<T>(this ValueTween<T> tween, object target, SceneObject owner)
        where T : struct => tween.SetId(target).SetLink(() => !owner.IsDestroyed);

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static Color FromVector(Vector4 v) => new(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));

    /// <summary>
    /// The clamp catches an easing that overshoots: 260.4 becomes 255, -3 becomes 0, and 99.6
    /// rounds to 100.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
