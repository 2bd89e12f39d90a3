/*
 * Supplies the full list of stat names from which the base class creates the row states.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>The extended table: every stat of the row, 24 in all.</summary>
public sealed class ExtendStatTableViewState : StatTableViewState
{
    /// <summary>
    /// The names are also keys: StatTableLayout.Extended files its row views under them, so both
    /// sides keep even odd spellings identical. A duplicate would throw when the base adds it.
    /// </summary>
    public static readonly IReadOnlyList<string> RowNames =
    [
        "Health", "MeleeDamage", "RangedDamage", "ExplosionDamage", "BurnDamage", "PoisonDamage", "CriticalChance", "Accuarcy", "Dodge",
        "MeleePenetration", "RangedPenetration", "MoveSpeed", "AttackSpeed", "PrepareTime", "Cost", "MeleeResistance", "RangedResistance",
        "ExplosionResistance", "FireResistance", "PoisonResistance", "KnockbackResistance", "StunResistance", "InfectResistance", "ParalyzeResistance",
    ];

    public ExtendStatTableViewState()
        : base(RowNames)
    {
    }
}
