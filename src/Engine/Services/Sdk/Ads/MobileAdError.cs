/*
 * Pairs a code with a message and shares one instance per failure: load callbacks receive the
 * first three, AppOpenAd.Show raises the last two. As records, errors compare by value.
 */
namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>An error of the mobile-ads stand-in.</summary>
public sealed record MobileAdError(int Code, string Message)
{
    public static MobileAdError InvalidRequest { get; } = new(1, "Invalid request: no ad unit id");

    public static MobileAdError NetworkError { get; } = new(2, "Network error");

    public static MobileAdError NoFill { get; } = new(3, "No fill");

    public static MobileAdError AdReused { get; } = new(4, "The ad was already shown or destroyed");

    public static MobileAdError AlreadyShowing { get; } = new(5, "Another full-screen ad is showing");
}
