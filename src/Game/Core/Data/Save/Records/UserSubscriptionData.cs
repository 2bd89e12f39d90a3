namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The state of one subscription. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserSubscriptionData
{
    public int id;
    public int subId;
    public bool subbed;
    public int dayRemain;
    public string? subDate;
    public string? lastReceive;
}
