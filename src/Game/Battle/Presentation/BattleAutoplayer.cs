using LastBasement.Engine;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Plays the battle by itself: each frame it taps the first survivor card the energy pays for, then plays the
/// loadout cards by the loadout autoplay's rule.
/// </summary>
public sealed class BattleAutoplayer : Behaviour
{
    private readonly LoadoutAutoplay _loadouts = new();

    public List<UnitInfo> Cards { get; set; } = [];

    public BattleLoadoutCards? Loadouts { get; set; }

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

    protected override void Awake()
    {
        if (Cards.Count == 0)
        {
            Cards = DefaultCards();
        }
    }

    protected override void Update()
    {
        if (!GameplayManager.TryGetInstance(out var director) || director.CurrentBattleState != BattleState.Playing)
        {
            return;
        }
        var energy = BattleResourceManager.Instance.energy;
        if (Cards.FirstOrDefault(c => c.entityInfo.energyCost <= energy) is { } card)
        {
            BattleCreateManager.Instance.CreateSurvivor(card);
        }
        if (Loadouts is not null)
        {
            _loadouts.Play(Loadouts.Cards);
        }
    }
}
