/*
 * Checks the result card's reward amounts against the stage table itself rather than against fixed
 * numbers. The test puts gathered gold in the resource manager, triggers the finish, and rebuilds
 * the expected list from the same reward slots the rules yield for stage 0 on difficulty 1. A
 * defeat must show no amount.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Screens.Campaign.BattleResult;
using LastBasement.Game.Shell.Widgets.Items;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The result modal's reward widgets on stage 0 Normal, with gold the battle gathered on its rounds.</summary>
public sealed class BattleResultRewardsTests
{
    private const int Gathered = 50;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_victory_shows_the_stage_s_rewards_largest_first_with_the_gathered_gold_once_a_defeat_shows_none(bool victory)
    {
        using var f = new ShopScreens();
        var resources = new SceneObject("Resources").AddComponent<BattleResourceManager>();
        resources.rewardOnRound[0] = Gathered;
        f.Service.BattleFinishTriggered(victory, 0, 1, firstClear: true);
        f.Settle();
        var view = f.Top<BattleResultModalView>();

        var slots = UserUtility.GetRewardByStageData(QuestStageMaster.Instance.GetByStageId(0, 1)!);
        var firstGold = slots.FindIndex(s => s.item == 0 && s.amount > 0);
        // Adds the 50 gathered to the first gold slot only, so a second gold slot would not count
        // it again. Sorting comes after the addition, because the extra gold can move a slot up.
        var expected = victory
            ? slots.Select((s, i) => s.amount + (i == firstGold ? Gathered : 0)).Where(a => a > 0).OrderByDescending(a => a)
                .Select(a => a.ToString(CultureInfo.InvariantCulture)).ToArray()
            : [];
        var shown = Enumerable.Range(0, view.itemListContainer.ChildCount)
            .Select(i => view.itemListContainer.GetChild(i).SceneObject)
            .Where(o => !o.IsDestroyed && o.GetComponent<ItemRewardView>() is not null)
            .Select(o => o.GetComponent<ItemRewardView>()!.Amount.Value)
            .Where(a => a.Length > 0);
        // Without a gold slot firstGold would be -1 and the gathered gold would drop out of the
        // expected list unnoticed.
        Assert.True(!victory || firstGold >= 0, "stage 0 Normal grants gold");
        Assert.Equal(expected, shown);
    }
}
