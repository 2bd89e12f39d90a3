/*
 * Holds a script back until a full-screen ad is current, optionally of one kind. Parse settles the
 * kind when the script is read, and Run looks the overlay up afresh on each pass.
 */
using LastBasement.Engine;
using LastBasement.Engine.Services.Sdk.Ads;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Core.Sdk.Presentation;

namespace LastBasement.App.UiScript;

/// <summary><c>wait-ad [rewarded|interstitial|appopen]</c>: until the simulated full-screen ad (of that kind) is on screen.</summary>
internal sealed class WaitAdStep(FullScreenAdKind? kind) : IUiScriptStep
{
    /// <summary>
    /// Enum.TryParse also accepts numbers, so the digit test keeps text such as "1" from passing as
    /// a kind.
    /// </summary>
    public static WaitAdStep Parse(string args) =>
        args.Length == 0 ? new WaitAdStep(null)
        : Enum.TryParse<FullScreenAdKind>(args, ignoreCase: true, out var kind) && Enum.IsDefined(kind) && !args.Any(char.IsDigit) ? new WaitAdStep(kind)
        : throw new UiScriptSyntaxException($"takes nothing or one of {string.Join(", ", Enum.GetNames<FullScreenAdKind>())}, not '{args}'");

    public IEnumerable<string> Run(UiScriptContext context)
    {
        // With a kind given, an ad of another kind keeps the wait going.
        while (Scenes.FindFirst<FullScreenAdOverlay>()?.Presenter?.Current is not { } ad || (kind is { } wanted && ad.Kind != wanted))
        {
            yield return kind is null ? "no full-screen ad is showing" : $"no {kind} ad is showing";
        }
    }
}
