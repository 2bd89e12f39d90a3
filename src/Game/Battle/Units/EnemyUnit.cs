using LastBasement.Engine;
using LastBasement.Game.Battle.Damage;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The base of the zombie side: its health component and its movement, attack and targeting components,
/// each looked up once on the unit's own object. A skill installs the three skill callbacks.
/// </summary>
public abstract class EnemyUnit : FieldUnit
{
    public ZombieHPComponent? healthPointUnit;
    protected override BaseHealthPointComponent? HealthComponent =>
        healthPointUnit.Exists() ? healthPointUnit : healthPointUnit = GetComponent<ZombieHPComponent>();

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
