using System.Numerics;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Flow;

/// <summary>
/// The school bus a weakened base calls once, on Normal from stage 4 while the bus tutorial is new. Its numbers
/// are read from the last-stop rows only when it comes, so a level that never needs it never reads them.
/// </summary>
public static class FreeBus
{
    public const int MinStageId = 4;
    public const int BusRowId = 5;

    public static bool Due(ChapterInfo? chapter) =>
        chapter is { stageId: >= MinStageId, difficulty: 1 }
        && UserTutorial.Instance.GetByTutorialId((int)Enums.Tutorial.BusSave) is { isNew: true };

    public static void Call(Vector3 at)
    {
        var level = (GameplayManager.TryGetInstance(out var director) ? director.currentChapterInfo?.stageId ?? 0 : 0) + 1;
        if (LoadoutMechanicMaster.Instance.GetByMechanicId(BusRowId) is not { } mechanicRow
            || LoadoutResultMaster.Instance.GetByResultId(BusRowId) is not { } resultRow)
        {
            Log.Error("No school bus rows {0}: the bus does not come", BusRowId);
            return;
        }
        if (!BattleCreateManager.TryGetInstance(out var creator) || creator.CreateMiniSchoolBus() is not { } bus)
        {
            return;
        }
        var mechanic = LoadoutUtility.GetFinalMechanicLoadout(level, mechanicRow);
        var goldDrop = (int)LoadoutUtility.GetFinalResultLoadout(level, resultRow).param_1;
        bus.Transform.Position = at;
        bus.UnitInfo.battleInfo.meleeDamage = mechanic.param_1;
        bus.enemyLevel = (int)mechanic.param_2;
        bus.ActionOnHit = pos => RoundGold.Drop(pos, goldDrop);
        bus.SetInfoDealer(null, null, false);
        director?.AddUnit(UnitTag.Loadout, bus);
    }
}
