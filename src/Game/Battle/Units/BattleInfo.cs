/*
 * Groups attack figures in a mutable struct, so assigning it copies every number and a change to
 * one copy leaves the others untouched.
 */
namespace LastBasement.Game.Battle.Units;

/// <summary>An actor's attack numbers.</summary>
public struct BattleInfo
{
    public float attackSpeed;
    public float attackRange;
    public float accuracy;
    public float dodge;
    public int gunMagazine;
    public float rangeDamage;
    public float meleeDamage;
    public float rangePenetration;
    public float meleePenetration;
    public float critChance;
    public float critDamage;
    public float delayOnAttack;
    public float reloadSpeed;
}
