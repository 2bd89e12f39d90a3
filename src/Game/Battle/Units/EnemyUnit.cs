using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The base of the zombie side: its health component and its movement, attack and targeting components,
/// each looked up once on the unit's own object. A skill installs the three skill callbacks.
/// </summary>
public abstract class EnemyUnit : Unit
{
    public ZombieHPComponent? healthPointUnit;
    public Action? StartSkillAction;
    public Action? OnSkillAction;
    public Action? EndSkillAction;
    private IMove? moveComponent;
    private IAttack? attackComponent;
    private IGetTarget? getTargetComponent;

    public override IAnimation? AnimationComponent => animationComponent ??= GetComponent<IAnimation>();

    public IMove? MoveComponent => moveComponent ??= GetComponent<IMove>();

    public IAttack? AttackComponent => attackComponent ??= GetComponent<IAttack>();

    public IGetTarget? GetTargetComponent => getTargetComponent ??= GetComponent<IGetTarget>();

    protected ZombieHPComponent? Health => healthPointUnit.Exists() ? healthPointUnit : healthPointUnit = GetComponent<ZombieHPComponent>();

    public virtual void OnHealthPointUpdate(Unit? killer)
    {
    }

    public virtual void PrespawnWakingUp()
    {
    }

    public virtual void OnUnitDie(Unit? killer)
    {
    }
}
