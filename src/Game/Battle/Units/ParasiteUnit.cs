using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// A zombie that brainwashes a survivor in reach through its skill, climbs onto its head and is gone; dying
/// before that, it frees its victim's mind.
/// </summary>
public sealed class ParasiteUnit : ZombieUnit, IDrawnOverVictim
{
    public IHoldingSkill? parasiteSkill;

    public Unit? Target => TargetUnit;

    public Unit? Victim => CurrentState == UnitState.SKILL ? TargetUnit : null;

    public override void OnIdle() => IdleTowardsVictim();

    public override void StartAttack() => StartAttackOnVictim();

    public override void OnSkill() => OnSkillAction?.Invoke();

    /// <summary>Settled in its victim: out of the battle at once, with no death, no insanity and no "AnUnitDie".</summary>
    public void SkillEnd()
    {
        if (SceneServices.TryGetCurrent<IUnitRegistry>(out var registry))
        {
            registry.RemoveUnit(UnitTag.Zombie, this);
        }
        SceneObject.Destroy(SceneObject);
    }

    protected override void ReleaseVictim()
    {
        if (TargetUnit.Exists() && TargetUnit!.CurrentState == UnitState.BRAINWASH)
        {
            TargetUnit.EffectBattleReceiver?.RemoveEffectBattle(typeof(Brainwash).FullName!);
            TargetUnit.StopBrainwash();
        }
        parasiteSkill?.EndHold();
    }
}
