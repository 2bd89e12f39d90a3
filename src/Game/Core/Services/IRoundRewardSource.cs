namespace LastBasement.Game.Core.Services;

/// <summary>The items a running battle gathered (item id to amount, in the order they were first gathered).</summary>
public interface IRoundRewardSource
{
    IReadOnlyDictionary<int, int> rewardOnRound { get; }
}
