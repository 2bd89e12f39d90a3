using System.Numerics;

namespace LastBasement.Game.Battle.Flow;

/// <summary>Gold counted into the round's reward and shown over the point where it fell.</summary>
public static class RoundGold
{
    public static void Drop(Vector3 position, int gold)
    {
        if (BattleResourceManager.TryGetInstance(out var meters))
        {
            meters.AddRewardOnRound(0, gold);
        }
        if (BattleCreateManager.TryGetInstance(out var creator))
        {
            creator.CreateGoldEffectPrefab(position, gold);
        }
    }
}
