using System.Numerics;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// With a survivor within 2 on its left, the Famish pounces onto it and knocks it down, then feeds on it in a loop
/// of bites until it is dead. It fires only at a live survivor it may take, never at a corpse.
/// </summary>
public sealed class FamishSkill : VictimSkill
{
    public Vector3 fixedPos = new(0.325f, -0.05f, 0f);
    public ArcMovement? arcMovement;
    public FamishUnit? famishUnit;
    private Action? feeding;
    private Action? bite;
    private Action? check;

    protected override ZombieUnit? Leaper => famishUnit;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        arcMovement ??= GetComponent<ArcMovement>();
        famishUnit = owner as FamishUnit;
        if (famishUnit is not null)
        {
            famishUnit.famishSkill = this;
        }
    }

    protected override void SkillStart()
    {
        if (famishUnit?.Target is not { } target)
        {
            return;
        }
        arcMovement?.StartMove(target.Transform.Position + fixedPos, famishUnit.UnitInfo);
        if (famishUnit.AnimationComponent is { } animation)
        {
            animation.LayerOrder = 1;
            animation.SetEvent(AnimEvent.Done, feeding ??= Feeding);
            animation.PlayNotClear(AnimCommand.Attack_1_1, false, 1f, 0f);
        }
        target.EffectBattleReceiver?.AddEffectBattle<Knockdown>(EnemySkillRows.ControlEffect);
    }

    private void Feeding()
    {
        if (famishUnit?.AnimationComponent is not { } animation)
        {
            return;
        }
        animation.LayerOrder = 0;
        animation.SetEvent(AnimEvent.Attack, bite ??= famishUnit.SkillAttack);
        animation.SetEvent(AnimEvent.Done, check ??= famishUnit.SkillCheck);
        animation.PlayNotClear(AnimCommand.Attack_1_2, true, 1f, 0f);
    }
}
