using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services.KitBase;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// The scene-transition mask: <see cref="Show"/> closes it (scale 30 → 0) and then runs its callback,
/// <see cref="Hide"/> opens it again (0 → 30) and turns its canvas off. Starting one kills the other's tween
/// without completing it, so the interrupted animation's callback never runs.
/// </summary>
public sealed class TransitionUI : Singleton<TransitionUI>
{
    public const float OpenScale = 30f;

    public Transform mask = null!;

    public Canvas canvas = null!;

    public float scaleTime = 0.25f;

    private ETransitionState transitionState = ETransitionState.Out;
    private Tween? tween;

    public ETransitionState TransitionState => transitionState;

    public void Show(Action? callback)
    {
        transitionState = ETransitionState.GoingIn;
        tween?.Kill();
        canvas.Enabled = true;
        mask.LocalScale = new Vector3(OpenScale);
        tween = mask.TweenScale(Vector3.Zero, scaleTime).OnComplete(() =>
        {
            callback?.Invoke();
            transitionState = ETransitionState.In;
        });
    }

    public void Hide(Action? callback)
    {
        transitionState = ETransitionState.GoingOut;
        tween?.Kill();
        mask.LocalScale = Vector3.Zero;
        tween = mask.TweenScale(new Vector3(OpenScale), scaleTime).OnComplete(() =>
        {
            callback?.Invoke();
            canvas.Enabled = false;
            transitionState = ETransitionState.Out;
        });
    }
}
