/*
 * Turns ad format callbacks into text lines, so that a test can compare a whole sequence with one
 * expected array. Watch must be called before the events of interest, because earlier ones are not
 * recorded.
 */
using LastBasement.Engine.Services.Sdk.Ads;

namespace LastBasement.Engine.Tests.Sdk;

/// <summary>Records the events of the mediation formats as short lines, in the order raised.</summary>
internal sealed class AdEventLog
{
    public List<string> Lines { get; } = new();

    public void Watch(FullScreenAdFormat format)
    {
        format.Loaded += i => Lines.Add($"loaded {i.AdUnitId}");
        format.LoadFailed += (id, code) => Lines.Add($"loadFailed {id} {code}");
        format.Displayed += i => Lines.Add($"displayed {i.Placement}");
        format.Clicked += i => Lines.Add($"clicked {i.Placement}");
        format.Hidden += i => Lines.Add($"hidden {i.Placement}");
        format.DisplayFailed += (i, code) => Lines.Add($"displayFailed {code}");
        // An empty placement leaves two spaces before the amount, as in "revenue StandInNetwork
        // unit-i  0.006".
        format.RevenuePaid += i => Lines.Add($"revenue {i.NetworkName} {i.AdUnitId} {i.Placement} {i.Revenue}");
        // Rewarded formats have one event more, which is found by runtime type, so callers use the
        // same Watch for both full-screen kinds.
        if (format is RewardedAdFormat rewarded)
        {
            rewarded.RewardReceived += i => Lines.Add($"reward {i.Placement}");
        }
    }

    public void Watch(AdViewFormat format)
    {
        format.Loaded += i => Lines.Add($"loaded {i.AdUnitId}");
        format.LoadFailed += (id, code) => Lines.Add($"loadFailed {id} {code}");
        format.RevenuePaid += i => Lines.Add($"revenue {i.AdUnitId} {i.Revenue}");
    }
}
