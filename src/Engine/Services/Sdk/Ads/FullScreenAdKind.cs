/*
 * Tells full-screen ads apart; only Rewarded lets ShownAd report a granted reward after a full
 * watch.
 */
namespace LastBasement.Engine.Services.Sdk.Ads;

public enum FullScreenAdKind
{
    Rewarded,
    Interstitial,
    AppOpen,
}
