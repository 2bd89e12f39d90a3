/*
 * Holds the reach, target tags and side that RangeCondition searches by.
 */
namespace LastBasement.Game.Battle.Skills;

public sealed record RangeConditionInfo(float range, IReadOnlyList<string> targets, SearchSideDirection sideDirection);
