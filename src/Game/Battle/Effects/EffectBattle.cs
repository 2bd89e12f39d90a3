using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>One kind of status effect on a unit; the unit's receiver activates it and ticks it every physics step.</summary>
public abstract class EffectBattle : Behaviour
{
    public Unit? unitReceive;
    private IDamageReceive? damageReceive;

    public List<EffectBattleInfo> EffectInfo { get; set; } = [];

    public bool IsActive { get; protected set; }

    protected IDamageReceive? DamageReceive => damageReceive ??= GetComponent<IDamageReceive>();

    public abstract void ActiveEffect(Unit attacker, EffectBattleInfo info);

    public abstract void DeActiveEffect();

    public abstract void Tick();
}
