namespace LastBasement.Game.Core.Data.Tables.Rows;

/// <summary>One ascend stage of a loadout.</summary>
public sealed record LoadoutAscendMasterData(
    int id,
    int loadoutId,
    int stage,
    int levelLimit,
    int gold,
    int item_1,
    int amount_1,
    int item_2,
    int amount_2);
