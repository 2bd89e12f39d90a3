using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;
using LastBasement.Game.Core.Sdk;

namespace LastBasement.Game.Screens.Shop.Community;

/// <summary>
/// The community links come from the SDK settings only, and only absolute https links are handed to the browser
/// opener: anything else is refused with a warning, so a build setting can never steer what the system runs.
/// </summary>
public static class CommunityLinks
{
    public static string UrlOf(int bonusId)
    {
        if (!SdkRuntime.IsInstalled)
        {
            return "";
        }
        var settings = SdkRuntime.Current.Settings;
        return bonusId switch
        {
            0 => settings.CommunityChatUrl,
            1 => settings.SocialPageUrl,
            2 => settings.SocialGroupUrl,
            _ => "",
        };
    }

    /// <summary>True when the opener took the link; a refused or failed open is logged.</summary>
    public static bool Open(int bonusId)
    {
        var url = UrlOf(bonusId);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("Community link {0} is not an absolute https URL and is not opened: {1}", bonusId, url);
            return false;
        }
        return AppServices.Current.OpenUrl(uri.AbsoluteUri);
    }
}
