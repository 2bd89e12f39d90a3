using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The revolver: aims between shots like the shotgun, takes a new target while aiming, goes straight from
/// the last shot to reloading and from reloading back to shooting. Its outfits are combined with the gun skin.
/// </summary>
public sealed class RevolverGunUnit : ShotGunUnit
{
    public string idleAnimName = AnimCommand.Idle;
    public bool animationing;
    // Made once per unit: she lowers her gun every few shots and a fresh closure would allocate.
    private readonly Action settleLowered;

    public RevolverGunUnit() => settleLowered = SettleLowered;

    protected override void ShowSkin(string skinName) => AnimationComponent?.SetCombineSkin(skinName);

    protected override void ChangeOutfit()
    {
        if (CurrentState == UnitState.BRAINWASH)
        {
            return;
        }
        Log.Info("STELLA CHANGE OUTIFT");
        base.ChangeOutfit();
    }

    public override void AISideChange()
    {
        base.AISideChange();
        AnimationComponent?.SetSkin(isChangeOutfit ? SkinName.Enjured : SkinName.Normal);
    }

    public override void StartIdle()
    {
        animationing = true;
        var lowering = CurrentState == UnitState.IDLEATTACK && !(HasValidTarget && TargetInReach);
        CurrentState = UnitState.IDLE;
        if (AnimationComponent is not { } anim)
        {
            animationing = false;
            return;
        }
        if (lowering)
        {
            anim.SetEvent(AnimEvent.Done, settleLowered);
            anim.PlayNotClear(AnimCommand.Attack_3, false);
            return;
        }
        Settle(anim);
    }

    private void SettleLowered()
    {
        if (AnimationComponent is { } anim)
        {
            Settle(anim);
        }
    }

    private void Settle(Components.IAnimation anim)
    {
        anim.ResetAllEvent();
        anim.PlayNotClear(AnimCommand.Idle, true);
        animationing = false;
    }

    public override void OnIdle()
    {
        if (animationing)
        {
            return;
        }
        GetTarget();
        if (!HasValidTarget || TargetUnit!.CurrentState is UnitState.REVIVAL or UnitState.DIE)
        {
            return;
        }
        if (TargetInReach)
        {
            ChangeState<AttackState>();
        }
        else
        {
            ChangeState<MoveState>();
        }
    }

    public override void OnIdleRangeAttack()
    {
        if (HasValidTarget && TargetInReach)
        {
            timeDelayAttackCount -= Engine.Time.DeltaTime;
            if (timeDelayAttackCount < 0f)
            {
                ChangeState<AttackState>();
            }
            return;
        }
        Retarget<IdleState>();
    }

    protected override void AfterShot()
    {
        if (bulletShootCount < UnitInfo.battleInfo.gunMagazine)
        {
            ChangeState<IdleAttackState>();
        }
        else
        {
            ChangeState<ReloadState>();
        }
    }

    /// <summary>
    /// After reloading it shoots or aims; with no valid target it aims too, since aiming searches every frame
    /// where reloading never would.
    /// </summary>
    protected override void ReloadDone()
    {
        bulletShootCount = 0;
        Retarget<IdleAttackState>();
    }

    /// <summary>A new search: in reach shoots, otherwise the given state.</summary>
    private void Retarget<TOtherwise>() where TOtherwise : IFsmState<Unit>
    {
        GetTarget();
        if (HasValidTarget && TargetInReach)
        {
            ChangeState<AttackState>();
            return;
        }
        if (HasValidTarget || CurrentState == UnitState.RELOAD)
        {
            ChangeState<TOtherwise>();
        }
    }
}
