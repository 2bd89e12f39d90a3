using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>Plays the battle by itself: each frame it taps the first card of the default formation the energy pays for.</summary>
public sealed class BattleAutoplayer : Behaviour
{
    private List<UnitInfo> _cards = [];

    protected override void Awake() => _cards = DefaultCards();

    protected override void Update()
    {
        if (!GameplayManager.TryGetInstance(out var director) || director.CurrentBattleState != BattleState.Playing)
        {
            return;
        }
        var energy = BattleResourceManager.Instance.energy;
        if (_cards.FirstOrDefault(c => c.entityInfo.energyCost <= energy) is { } card)
        {
            BattleCreateManager.Instance.CreateSurvivor(card);
        }
    }

    /// <summary>One card per survivor of a fresh save's default formation, at level 1.</summary>
    public static List<UnitInfo> DefaultCards()
    {
        var formation = new UserFormation().formationData;
        var ids = new[] { formation.position1, formation.position2, formation.position3, formation.position4, formation.position5 };
        return ids.Where(id => id >= 0)
            .Select(id => (Row: SurvivorMaster.Instance.GetBySurvivorId(id), Stat: SurvivorStatMaster.Instance.GetBySurvivorId(id, 1)))
            .Where(p => p.Row is not null && p.Stat is not null)
            .Select(p => Utils.GetSurvivorInfoFromMasterData(p.Row!, p.Stat!, null))
            .ToList();
    }
}
