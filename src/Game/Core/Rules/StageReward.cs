namespace LastBasement.Game.Core.Rules;

/// <summary>One reward slot of a stage; a first-get slot is granted on the first clear only.</summary>
public sealed record StageReward(int item, int amount, bool firstGet);
