/*
 * Lays out what players earn from ads, community links, the daily ladder and login days, as five
 * tables that Build yields to ContentWriter. Ads and AdsReward are joined by id, and ShopTables
 * points its ad-paid products at the same ad ids, so renumbering an ad means changing all of them.
 * The ladder and the login days come from tuple lists in which the position becomes the row id.
 */
using LastBasement.Tools.ContentGen.Output;

namespace LastBasement.Tools.ContentGen.Economy;

/// <summary>Rewarded-ad offers and rewards, community bonuses, the daily-support ladder and the seven login days.</summary>
internal static class RewardTables
{
    /// <summary>
    /// Special rewards name no item, so their rows carry -1 as the item id; the other two types
    /// hold an id from Ids.
    /// </summary>
    private const int Special = 0;
    private const int ItemReward = 1;
    private const int SurvivorReward = 2;

    private const int NoGroup = 0;
    private const int LevelUpResources = 1;
    private const int DailyAdsReward = 4;

    public static IEnumerable<Table> Build()
    {
        // Ids may have gaps, but each needs its partner in AdsReward. Ads 1000, 1001 and 6 are
        // also what shop products 3, 6 and 11 require.
        yield return new Table("Ads",
        [
            Ads(0, NoGroup, "Double Reward", "Double this stage's reward.", 1, 10, 24),
            Ads(2, NoGroup, "Revive Basement", "Repair the basement and fight on.", 1, 3, 24),
            Ads(3, NoGroup, "Pre-battle Energy", "Start the battle with extra energy.", 1, 10, 24),
            Ads(5, NoGroup, "Energy Boost", "Get energy during the battle.", 1, 10, 24),
            Ads(6, NoGroup, "Unlock Survivor", "Watch ads to recruit a survivor.", 5, 5, 0),
            Ads(1000, LevelUpResources, "Gold Drop", "Gold for level-ups.", 1, 3, 24),
            Ads(1001, LevelUpResources, "Training Tape", "Experience for level-ups.", 1, 3, 24),
            Ads(4000, DailyAdsReward, "Daily Support 1", "Daily support reward.", 1, 1, 24),
            Ads(4001, DailyAdsReward, "Daily Support 2", "Daily support reward.", 1, 1, 24),
            Ads(4002, DailyAdsReward, "Daily Support 3", "Daily support reward.", 1, 1, 24),
            Ads(4003, DailyAdsReward, "Daily Support 4", "Daily support reward.", 1, 1, 24),
            Ads(4004, DailyAdsReward, "Daily Support 5", "Daily support reward.", 1, 1, 24),
        ]);

        // Rows 4000-4004 repeat the first item of ladder stages 0-4 below: 4003 and stage 3 both
        // give 3 rank medals. No code links the two, so a change to one does not reach the other.
        yield return new Table("AdsReward",
        [
            AdsReward(0, Special, -1, 2),
            AdsReward(2, Special, -1, 0.5),
            AdsReward(3, Special, -1, 10),
            AdsReward(5, Special, -1, 50),
            AdsReward(6, ItemReward, Ids.Adira, 1),
            AdsReward(1000, ItemReward, Ids.Gold, 1000),
            AdsReward(1001, ItemReward, Ids.Experience, 800),
            AdsReward(4000, ItemReward, Ids.Gold, 500),
            AdsReward(4001, ItemReward, Ids.Experience, 300),
            AdsReward(4002, ItemReward, Ids.Crystal, 20),
            AdsReward(4003, ItemReward, Ids.RankMedal, 3),
            AdsReward(4004, ItemReward, Ids.Crystal, 50),
        ]);

        // Ids are the community targets: chat, social page, group.
        yield return new Table("BonusStatus",
        [
            new Row().Int("id", 0).Text("target", "https://lastbasement.example/chat").Int("amount", 50),
            new Row().Int("id", 1).Text("target", "https://lastbasement.example/social").Int("amount", 50),
            new Row().Int("id", 2).Text("target", "https://lastbasement.example/group").Int("amount", 50),
        ]);

        // The stage is both the watch count that grants the row and the ladder entry, so they run 0-4.
        var daily = new (int Stage, int Item, int Amount)[]
        {
            (0, Ids.Gold, 500), (1, Ids.Experience, 300), (2, Ids.Crystal, 20),
            (3, Ids.RankMedal, 3), (3, Ids.Gold, 500), (4, Ids.Crystal, 50), (4, Ids.RankInsignia, 1),
        };
        // The position serves as id because a stage can give more than one item: stage 3 yields
        // rows 3 and 4, both with rewardId 3.
        yield return new Table("DailySupport", daily.Select((d, i) => new Row()
            .Int("id", i)
            .Int("rewardId", d.Stage)
            .Int("rewardType", ItemReward)
            .Int("itemId", d.Item)
            .Int("rewardAmount", d.Amount)
            .Int("stage", d.Stage)
            .Int("modelId", d.Item)).ToList());

        // Day 7 recruits Casey; survivor rows show the survivor's model, item rows none.
        var days = new (int Day, int Type, int Item, int Amount)[]
        {
            (1, ItemReward, Ids.Gold, 1000), (2, ItemReward, Ids.Experience, 800), (3, ItemReward, Ids.Crystal, 50),
            (4, ItemReward, Ids.RankMedal, 5), (5, ItemReward, Ids.Gold, 3000), (6, ItemReward, Ids.Crystal, 100),
            (7, SurvivorReward, Ids.Casey, 1), (7, ItemReward, Ids.Crystal, 200),
        };
        // Here rewardId is the day and starts at 1. Day 7 yields rows 6 and 7, with model 5 for
        // Casey and -1 for the crystals.
        yield return new Table("NewCommander", days.Select((d, i) => new Row()
            .Int("id", i)
            .Int("rewardId", d.Day)
            .Int("rewardType", d.Type)
            .Int("itemId", d.Item)
            .Int("rewardAmount", d.Amount)
            .Int("day", d.Day)
            .Int("modelId", d.Type == SurvivorReward ? d.Item : -1)).ToList());
    }

    /// <summary>
    /// The ad's own id fills adsRewardId and modelId, so callers can't break the join to AdsReward.
    /// The reset type is derived from the hours: 24 gives 1, anything else gives 0, as for ad 6
    /// with its 0 hours.
    /// </summary>
    private static Row Ads(int id, int group, string name, string description, int watchTime, int limit, int resetTime) => new Row()
        .Int("id", id)
        .Int("groupId", group)
        .Text("name", name)
        .Text("description", description)
        .Int("adsRewardId", id)
        .Int("watchTime", watchTime)
        .Int("limit", limit)
        .Int("resetType", resetTime == 24 ? 1 : 0)
        .Int("resetTime", resetTime)
        .Int("modelId", id);

    /// <summary>
    /// The parameter is a double because a reward can be a fraction, such as 0.5 for ad 2; whole
    /// amounts share the same field.
    /// </summary>
    private static Row AdsReward(int id, int type, int itemId, double param) => new Row()
        .Int("adsRewardId", id)
        .Int("rewardType", type)
        .Int("itemId", itemId)
        .Float("rewardParam", param);
}
