using LastBasement.Engine;

namespace LastBasement.Game.Battle.Skills;

/// <summary>Met from the first physics step after set-up, and again once its time has run down after a reset.</summary>
public sealed class CooldownCondition : SkillCondition
{
    public float timeCount;
    public CooldownConditionInfo? timeCooldownInfo;

    public override void OnSetUpCondition(object? condition)
    {
        base.OnSetUpCondition(condition);
        timeCooldownInfo = condition as CooldownConditionInfo;
        timeCount = 0f;
    }

    public override void ResetCondition()
    {
        IsSuitable = false;
        timeCount = timeCooldownInfo?.timeCooldown ?? 0f;
    }

    /// <summary>One physics step; callable directly, never registered with a tick system.</summary>
    public void Tick()
    {
        if (IsSuitable)
        {
            return;
        }
        if (timeCount <= 0f)
        {
            IsSuitable = true;
        }
        timeCount -= Time.FixedDeltaTime;
    }

    protected override void FixedUpdate() => Tick();
}
