/*
 * Holds the figures of one ad impression as a single record. The constructor stores its six
 * arguments in readonly fields and the getters return them, so a record can't change after it is
 * built. Nothing is checked or converted: revenue is kept in whatever currency the caller names.
 */
namespace LastBasement.Game.Core.Sdk.Ads;

/// <summary>One impression's revenue, as the ad service reports it to analytics and attribution.</summary>
public sealed class RevalueInfor
{
    private readonly string sdk;
    private readonly string network;
    private readonly string id;
    private readonly string placement;
    private readonly double revenue;
    private readonly string currency;

    public RevalueInfor(string sdk, string network, string id, string placement, double revenue, string currency)
    {
        this.sdk = sdk;
        this.network = network;
        this.id = id;
        this.placement = placement;
        this.revenue = revenue;
        this.currency = currency;
    }

    public string SDK => sdk;

    public string Network => network;

    public string ID => id;

    public string Placement => placement;

    public double Revenue => revenue;

    public string Currency => currency;
}
