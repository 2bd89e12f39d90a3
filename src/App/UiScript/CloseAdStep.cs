using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Core.Sdk.Presentation;

namespace LastBasement.App.UiScript;

/// <summary>
/// <c>close-ad</c>: until a full-screen ad is showing and may be closed (a rewarded one once watched to the end), then
/// a click on its close button through the input layer, and until it is gone.
/// </summary>
internal sealed class CloseAdStep : IUiScriptStep
{
    public static CloseAdStep Parse(string args) =>
        args.Length == 0 ? new CloseAdStep() : throw new UiScriptSyntaxException($"takes nothing, not '{args}'");

    // The ad's countdown runs in unscaled time while the game under it is paused.
    public bool WaitsForTransitions => false;

    public IEnumerable<string> Run(UiScriptContext context)
    {
        while (Shown() is not { CanClose: true })
        {
            yield return Shown() is null ? "no full-screen ad is showing" : "the ad cannot be closed yet";
        }
        context.Pointer.Press(FullScreenAdOverlay.CloseButtonCenter);
        yield return "pressing the ad's close button";
        context.Pointer.Release(FullScreenAdOverlay.CloseButtonCenter);
        while (Shown() is not null)
        {
            yield return "the ad is still showing";
        }
    }

    private static ShownAd? Shown() => Scenes.FindFirst<FullScreenAdOverlay>()?.Presenter?.Current;
}
