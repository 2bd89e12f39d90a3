using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Tweening;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Loading;

/// <summary>
/// Shows one of the layout's figures, a tip and a bar that fills over the loading wait, then starts the loading.
/// The figure is drawn from all entries but the last, so a list of one always shows its only entry.
/// </summary>
public sealed class LoadingView : AppView<LoadingViewState>
{
    public FigureGraphic displayGraphic = null!;

    public List<SkeletonData> skeletonGraphicList = new();

    public Image progressBar = null!;

    public float progressSeconds;

    public Text tipText = null!;

    public List<string> tipKeys = new();

    protected override Task Initialize(LoadingViewState viewState)
    {
        var index = Rng.Range(0, skeletonGraphicList.Count - 1);
        displayGraphic.Data = skeletonGraphicList[index];
        displayGraphic.Rebuild();
        if (tipKeys.Count > 0)
        {
            tipText.Value = Constant.Localized.KeyToLog(tipKeys[Rng.Range(0, tipKeys.Count)]);
        }
        progressBar.FillAmount = 0f;
        progressBar.TweenFill(1f, progressSeconds).SetLink(() => !progressBar.IsDestroyed);
        viewState.LoadingCallback?.Invoke();
        return Task.CompletedTask;
    }
}
