using LastBasement.Engine.Logging;
using LastBasement.Engine.Services;

namespace LastBasement.Engine.Services.Sdk.Review;

/// <summary>
/// The store's in-app review on the desktop: launching the flow opens the configured store page,
/// or only logs when none is configured. Both calls answer at once.
/// </summary>
public sealed class StoreReviewStandIn
{
    private readonly bool _requestFails;
    private readonly string _storePageUrl;
    private readonly UrlOpener _opener;

    public StoreReviewStandIn(bool requestFails, string storePageUrl)
        : this(requestFails, storePageUrl, new UrlOpener())
    {
    }

    internal StoreReviewStandIn(bool requestFails, string storePageUrl, UrlOpener opener)
    {
        _requestFails = requestFails;
        _storePageUrl = storePageUrl;
        _opener = opener;
    }

    public ReviewRequest RequestReviewFlow() => _requestFails
        ? new ReviewRequest(null, new ReviewError("Simulated review request error"))
        : new ReviewRequest(new ReviewInfo(), null);

    /// <summary>Nothing on success; an error for a used info or a store page that could not be opened.</summary>
    public ReviewError? LaunchReviewFlow(ReviewInfo info)
    {
        if (info.Used)
        {
            return new ReviewError("This review info was already launched");
        }
        info.Used = true;
        if (_storePageUrl.Length == 0)
        {
            Log.Info("Store review stand-in: no store page URL is configured; the review flow only logs");
            return null;
        }
        return _opener.Open(_storePageUrl) ? null : new ReviewError("The store page could not be opened");
    }
}
