using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// The loading scene's routine: the bar pops in and fills while the ad service starts and the main scene
/// loads beside this one; once it has loaded, the app-open ad is asked for and the mask covers the hand-over,
/// which unloads the two start-up scenes and opens the mask on the main scene. Every wait is scaled time.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float BarPopSeconds = 0.2f;
    public const float BarPopWait = 0.25f;
    public const float FirstFill = 0.1f;
    public const float FirstFillSeconds = 0.5f;
    public const float FirstFillWait = 1f;
    public const float AdsFill = 0.7f;
    public const float SettleWait = 0.5f;
    public const float AdWait = 0.2f;

    public Image fillbar = null!;

    public IStartupAds ads = UnwiredStartupAds.Instance;

    public IEnumerator IEStart()
    {
        var barParent = fillbar.Transform.Parent ?? fillbar.Transform;
        barParent.LocalScale = Vector3.Zero;
        barParent.TweenScale(Vector3.One, BarPopSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(BarPopWait);

        fillbar.FillAmount = 0f;
        fillbar.TweenFill(FirstFill, FirstFillSeconds);
        yield return Wait.Seconds(FirstFillWait);

        ads.Init();
        var firstLaunch = ads.OpenGameCount == 0;
        var stepTime = firstLaunch ? 1f : 2f;
        var finalTime = firstLaunch ? 2f : 3f;
        fillbar.TweenFill(AdsFill, stepTime);
        yield return Wait.Seconds(stepTime);

        var mainScene = Scenes.LoadAsync(StartupScenes.Main, SceneLoadMode.Additive);
        fillbar.TweenFill(1f, finalTime);
        yield return Wait.Seconds(finalTime);

        yield return Wait.Seconds(SettleWait);
        while (!mainScene.IsDone)
        {
            yield return Wait.EndOfFrame;
        }
        yield return Wait.Seconds(SettleWait);

        ads.ShowAOA(null, false);
        yield return Wait.Seconds(AdWait);

        TransitionUI.Instance!.Show(HandOver);
    }

    protected override void Start() => StartRoutine(IEStart());

    // Runs under the closed mask; scene 0 was already replaced, so its request does nothing.
    private static void HandOver()
    {
        Scenes.UnloadAsync(StartupScenes.Idle);
        Scenes.UnloadAsync(StartupScenes.Loading);
        TransitionUI.Instance!.Hide(null);
    }
}
