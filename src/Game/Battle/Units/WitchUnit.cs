using LastBasement.Game.Battle.Units.States;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Battle.Units;

/// <summary>A zombie that turns aggressive the first time it is hit or swings: it stops, then runs and hits harder.</summary>
public sealed class WitchUnit : ZombieUnit
{
    public bool isChangeAttitude;
    public IWitchSkill? witchSkill;

    public override void OnHealthPointUpdate(Unit? killer)
    {
        if (isChangeAttitude)
        {
            return;
        }
        ChangeAttitude();
        ChangeState<IdleState>();
        isChangeAttitude = true;
    }

    public override void StartAttack()
    {
        if (!isChangeAttitude && HasValidTarget && TargetInReach)
        {
            ChangeAttitude();
            isChangeAttitude = true;
        }
        base.StartAttack();
    }

    public void ChangeAttitude()
    {
        moveAnimName = AnimCommand.Run;
        witchSkill?.UpdateInfoSkill();
    }
}
