namespace LastBasement.Game.Core.Data.Save.Records;

/// <summary>The watch count of one rewarded-ad offer. Fields are in file order; a key missing from the file leaves its zero value.</summary>
public sealed class UserAdsData
{
    public int id;
    public int groupId;
    public int watchTimes;
    public bool canWatch;
}
