using System.Numerics;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Core.Data.Tables.Rows;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>Passes a sub loadout's side effect through, noting each time a mechanic set it off.</summary>
internal sealed class RecordingSideEffect(ILoadoutSideEffect inner, Action onFire) : ILoadoutSideEffect
{
    public void OnGetInfoEffect(LoadoutResultMasterData loadoutResultMasterData) => inner.OnGetInfoEffect(loadoutResultMasterData);

    public void ActiveEffect(Vector3 position)
    {
        onFire();
        inner.ActiveEffect(position);
    }
}
