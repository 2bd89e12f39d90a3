namespace LastBasement.Engine.Services.Sdk.Ads;

/// <summary>
/// The one full-screen ad slot of the window, shared by every ad SDK stand-in. The UI draws
/// <see cref="Current"/> as an overlay and forwards the player's clicks here.
/// </summary>
public sealed class FullScreenAdPresenter
{
    public ShownAd? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>Runs the countdown on unscaled time (the game's time scale is 0 while an ad shows).</summary>
    public void Tick(float unscaledDeltaSeconds) => Current?.Advance(unscaledDeltaSeconds);

    /// <summary>The close button: only once the countdown has run out.</summary>
    public bool Close()
    {
        if (Current is not { CanClose: true })
        {
            return false;
        }
        Dismiss();
        return true;
    }

    /// <summary>Leaves the ad at once; before the countdown ends no reward is granted.</summary>
    public void Skip()
    {
        if (Current is not null)
        {
            Dismiss();
        }
    }

    /// <summary>A click on the ad itself.</summary>
    public void Click() => Current?.Click();

    internal bool TryPresent(ShownAd ad)
    {
        if (Current is not null)
        {
            return false;
        }
        Current = ad;
        return true;
    }

    private void Dismiss()
    {
        var ad = Current!;
        Current = null;
        ad.Closed();
    }
}
