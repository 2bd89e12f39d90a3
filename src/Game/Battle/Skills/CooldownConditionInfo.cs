/*
 * Carries the seconds CooldownCondition counts down after a reset.
 */
namespace LastBasement.Game.Battle.Skills;

public sealed record CooldownConditionInfo(float timeCooldown);
