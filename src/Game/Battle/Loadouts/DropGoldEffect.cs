using System.Numerics;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Battle.Loadouts;

/// <summary>Gold for the round's reward, shown over the point. Setting it up empties the round's tally.</summary>
public sealed class DropGoldEffect : ILoadoutSideEffect
{
    public int goldDrop;

    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData)
    {
        goldDrop = (int)loadoutResultMasterData.param_1;
        BattleResourceManager.Instance.ResetRewardOnRound();
    }

    public void ActiveEffect(Vector3 position) => RoundGold.Drop(position, goldDrop);
}
