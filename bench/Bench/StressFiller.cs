/*
 * Tops the battlefield up towards a target number of live units. The card and enemy lists are
 * built from the master tables once, at construction, so those tables must be loaded by then. Each
 * TopUp call counts the live units afresh and spawns towards the shortfall, walking both lists
 * with one shared index that carries on between calls.
 */
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Bench;

/// <summary>Keeps the field near its unit count, half survivors paid from full meters, half zombies at gates.</summary>
internal sealed class StressFiller(int units)
{
    private const int SpawnsPerFrame = 20;
    // Every shipped survivor in turn, each with its own kind and skill.
    private readonly List<UnitInfo> _cards = SurvivorMaster.Instance.Rows
        .Select(r => (Row: r, Stat: SurvivorStatMaster.Instance.GetBySurvivorId(r.survivorId, 1)))
        .Where(p => p.Stat is not null)
        .Select(p => Utils.GetSurvivorInfoFromMasterData(p.Row, p.Stat!, null))
        .ToList();
    private readonly List<int> _enemyIds = EnemyMaster.Instance.Rows.Select(r => r.enemyId).Distinct().ToList();
    private int _next;

    public int Units => units;

    public int TopUp()
    {
        var director = GameplayManager.Instance;
        var survivors = director.LiveUnits(UnitTag.Survivor).Count();
        var zombies = director.LiveUnits(UnitTag.Zombie).Count();
        // Refused spawns use up attempts too, so a full field cannot hold the loop. With 100 units
        // wanted and 30 survivors against 40 zombies, 11 survivors come first, then the sides
        // alternate, ending at 45 and 45 after 20 accepted spawns.
        for (var i = 0; i < SpawnsPerFrame && survivors + zombies < units; i++, _next++)
        {
            if (survivors <= zombies)
            {
                var meters = BattleResourceManager.Instance;
                // Refilled before each attempt, so the cost of one survivor does not leave the
                // next short.
                meters.energy = BattleResourceManager.MaxValue;
                meters.insanity = BattleResourceManager.MaxValue;
                if (BattleCreateManager.Instance.CreateSurvivor(_cards[_next % _cards.Count]) is not null)
                {
                    survivors++;
                }
            }
            else if (Utils.GetZombieInfoFromMasterData(_enemyIds[_next % _enemyIds.Count], 1) is { } zombie
                && BattleCreateManager.Instance.CreateZombie(zombie, 0) is not null)
            {
                zombies++;
            }
        }
        return survivors + zombies;
    }
}
