/*
 * Turns the survivor ids of a formation into badge states in two passes. The first counts members
 * per group, and the second looks up each counted group's rows, drops groups below their default
 * row's minimum and fills in the stage reached, the stage thresholds and the icon key. New states
 * are made on each call, and the caller owns and disposes them.
 */
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>
/// The group badges of a formation: members counted slot by slot (first group, then second), each group met first
/// first; a group shows once it reaches its first row's member count, at the last stage its count reaches.
/// </summary>
public static class FormationGroupBadges
{
    public static List<FormationGroupViewState> For(IEnumerable<int> placedSurvivorIds)
    {
        // A list keeps groups in the order they are first met, which becomes the badge order.
        var counts = new List<(int GroupId, int Count)>();
        foreach (var survivorId in placedSurvivorIds)
        {
            // An id with no survivor row adds to no group.
            if (SurvivorMaster.Instance.GetBySurvivorId(survivorId) is not { } survivor)
            {
                continue;
            }
            foreach (var groupId in new[] { survivor.group1, survivor.group2 })
            {
                // Group id 0 means the survivor has no group in that place.
                if (groupId == 0)
                {
                    continue;
                }
                var at = counts.FindIndex(c => c.GroupId == groupId);
                if (at < 0)
                {
                    counts.Add((groupId, 1));
                }
                else
                {
                    counts[at] = (groupId, counts[at].Count + 1);
                }
            }
        }
        var badges = new List<FormationGroupViewState>();
        foreach (var (groupId, count) in counts)
        {
            var first = GroupMaster.Instance.GetDefaultByGroupId(groupId);
            if (first is null || count < first.minAmount)
            {
                continue;
            }
            var badge = new FormationGroupViewState { GroupId = groupId };
            var rows = GroupMaster.Instance.GetByGroupId(groupId);
            for (var k = 0; k < rows.Length; k++)
            {
                // The last matching row wins, so rows must run from the lowest minimum up. With
                // minimums 2 and 4, a count of 3 gives stage 1 and a count of 4 gives stage 2.
                if (count >= rows[k].minAmount)
                {
                    badge.CurrentStage.Value = k + 1;
                }
                // The badge has room for three thresholds; a fourth row can still raise
                // CurrentStage but its minimum is not stored.
                var stageCount = k switch { 0 => badge.FirstStageCount, 1 => badge.SecondStageCount, 2 => badge.ThirdStageCount, _ => null };
                if (stageCount is not null)
                {
                    stageCount.Value = rows[k].minAmount;
                }
            }
            badge.GroupResourceKey.Value = Constant.Textures.GetGroupModel(first.modelId, true);
            badges.Add(badge);
        }
        return badges;
    }
}
