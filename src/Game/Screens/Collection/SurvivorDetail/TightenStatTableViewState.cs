/*
 * Gives the base stat table a fixed list of six row names, in this order, and adds nothing else.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The short table: six rows.</summary>
public sealed class TightenStatTableViewState : StatTableViewState
{
    public static readonly IReadOnlyList<string> RowNames = ["Energy", "PrepareTime", "Health", "Damage", "MoveSpeed", "AttackSpeed"];

    public TightenStatTableViewState()
        : base(RowNames)
    {
    }
}
