/*
 * Chains the attack through animation events. SkillStart brainwashes the victim and starts the
 * SkillAction routine, which plays the coil; its Done event runs Leap, and the Done event of the
 * leap's animation runs Settle, which ends the skill on the unit. Target choice and the call to
 * SkillStart lie with VictimSkill, which reaches the unit through Leaper.
 */
using System.Collections;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// With a survivor within 4 on its left, the Parasite brainwashes it, coils ("attack_1"), leaps onto its head
/// ("attack_2") and leaves the battle inside it. It only ever looks for survivors.
/// </summary>
public sealed class ParasiteSkill : VictimSkill
{
    public const float CoilDelay = 0.03f;

    public Vector3 fixedPos = new(-0.2f, -0.05f, 0f);
    public ArcMovement? arcMovement;
    public ParasiteUnit? parasiteUnit;
    /// <summary>
    /// Made on first use and kept, so a later attack sets its events without new delegates.
    /// </summary>
    private Action? leap;
    private Action? settle;

    protected override ZombieUnit? Leaper => parasiteUnit;

    public override void SetInfoSkill(Unit owner, SkillCharInfo infoSkill)
    {
        SetUpConditions(infoSkill);
        arcMovement ??= GetComponent<ArcMovement>();
        // Replaces whatever tags the unit's info held, so its targeting is limited to survivors
        // too.
        owner.UnitInfo.battleTargetInfo.targets = [UnitTag.Survivor];
        parasiteUnit = owner as ParasiteUnit;
        if (parasiteUnit is not null)
        {
            parasiteUnit.parasiteSkill = this;
        }
    }

    /// <summary>The coil: a moment after the brainwash took hold, drawn over the victim.</summary>
    public IEnumerator SkillAction()
    {
        yield return Wait.Seconds(CoilDelay);
        if (parasiteUnit?.AnimationComponent is not { } animation)
        {
            yield break;
        }
        animation.LayerOrder = 1;
        animation.SetEvent(AnimEvent.Done, leap ??= Leap);
        animation.PlayNotClear(AnimCommand.Attack_1, false, 1f, 0f);
    }

    protected override void SkillStart()
    {
        parasiteUnit?.Target?.EffectBattleReceiver?.AddEffectBattle<Brainwash>(EnemySkillRows.ControlEffect);
        StartRoutine(SkillAction());
    }

    private void Leap()
    {
        if (parasiteUnit?.AnimationComponent is not { } animation)
        {
            return;
        }
        // If the victim is gone by now, the jump is skipped but the animation still plays, so
        // Settle still runs and the skill ends.
        if (parasiteUnit.Target is { } target && target.Exists())
        {
            // Aims at the head, or at the victim's own position when it has no animation
            // component. A head at (5, 1) gives a landing point of (4.8, 0.95).
            var head = target.AnimationComponent?.HeadPosition.Position ?? target.Transform.Position;
            arcMovement?.StartMove(head + fixedPos, parasiteUnit.UnitInfo);
        }
        animation.SetEvent(AnimEvent.Done, settle ??= Settle);
        animation.PlayNotClear(AnimCommand.Attack_2, false, 1f, 0f);
    }

    private void Settle()
    {
        if (parasiteUnit is null)
        {
            return;
        }
        // The start action is dropped before SkillEnd, so it is already gone when the unit handles
        // the end.
        parasiteUnit.StartSkillAction = null;
        parasiteUnit.SkillEnd();
    }
}
