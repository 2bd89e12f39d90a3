using LastBasement.Engine;

namespace LastBasement.Game.Core.Sdk.Rate;

/// <summary>Opens a rating popup under <see cref="canvasTrans"/>.</summary>
public sealed class QelRate : Behaviour
{
    public Transform? canvasTrans;

    public RateManager CallRatePopup()
    {
        var popup = RateManager.Create(canvasTrans);
        popup.ShowPopup();
        return popup;
    }
}
