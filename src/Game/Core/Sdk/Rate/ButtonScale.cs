/*
 * Scales a target up while it is pressed and back on release. The pointer methods choose the
 * resting or pressed scale, and ScaleTo replaces the running tween with one from the current
 * scale.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Tweening;

namespace LastBasement.Game.Core.Sdk.Rate;

/// <summary>A press effect: the target grows while pressed and shrinks back, on real time.</summary>
public sealed class ButtonScale : Behaviour
{
    public Transform? _tfTarget;
    /// <summary>
    /// X is the resting scale and Y the pressed one, not two axes.
    /// </summary>
    public Vector2 _scaleValue = new(1f, 1.1f);
    public float _scaleSpeed = 1f;

    private bool _isDown;
    private Tween? _tween;

    public bool IsDown => _isDown;

    public void OnPointerDown()
    {
        _isDown = true;
        ScaleTo(_scaleValue.Y);
    }

    public void OnPointerUp()
    {
        _isDown = false;
        ScaleTo(_scaleValue.X);
    }

    public void OnPointerEnter()
    {
        if (_isDown)
        {
            ScaleTo(_scaleValue.Y);
        }
    }

    /// <summary>
    /// Leaving shrinks the target but keeps _isDown, so coming back while still pressed grows it
    /// again.
    /// </summary>
    public void OnPointerExit()
    {
        if (_isDown)
        {
            ScaleTo(_scaleValue.X);
        }
    }

    protected override void Awake()
    {
        _tfTarget ??= Transform;
        _tfTarget.LocalScale = new Vector3(_scaleValue.X);
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void ScaleTo(float target)
    {
        var transform = _tfTarget!;
        _tween?.Kill();
        // _scaleSpeed is in scale units per second and must not be zero. From 1 to 1.1 at speed 1
        // takes 0.1 s; from 1.05 it takes half that.
        var duration = MathF.Abs(target - transform.LocalScale.X) / _scaleSpeed;
        _tween = Tweens.To(() => transform.LocalScale.X, v => transform.LocalScale = new Vector3(v), target, duration)
            .SetUpdate(ignoreTimeScale: true);
    }
}
