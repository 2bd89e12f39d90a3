using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>Rank and ascend numerals read from save values: a value outside the table ("" and I-V) is the empty text.</summary>
public static class Numerals
{
    public static string Rank(int rank) => Of(Constant.SurvivorRank, rank);

    public static string Ascend(int stage) => Of(Constant.AscendStage, stage);

    private static string Of(IReadOnlyList<string> table, int index) => index >= 0 && index < table.Count ? table[index] : "";
}
