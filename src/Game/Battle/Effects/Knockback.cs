/*
 * Slides a unit sideways by interpolating between two positions fixed at activation. ActiveEffect
 * records start, end and duration, and each Tick writes the position for the elapsed share of the
 * time. An application during a running slide is ignored, so the end point never shifts midway.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>Slides the unit along x by the value over the duration, away from the attacker; the state machine is left alone.</summary>
public sealed class Knockback : EffectBattle
{
    public Vector3 originPos;
    public Vector3 newPos;
    public float elapsedtime;
    public float timeEffect;

    public override void ActiveEffect(Unit attacker, EffectBattleInfo info)
    {
        if (IsActive || unitReceive is null)
        {
            return;
        }
        originPos = unitReceive.Transform.Position;
        // With equal x values, as when the receiver passes the unit itself as attacker, the slide
        // goes towards +x.
        var direction = attacker.Transform.Position.X > originPos.X ? -1f : 1f;
        newPos = originPos + new Vector3(direction * info.valueEffect, 0f, 0f);
        timeEffect = info.durationEffect;
        elapsedtime = 0f;
        IsActive = true;
    }

    public override void DeActiveEffect() => IsActive = false;

    public override void Tick()
    {
        if (!IsActive || unitReceive is null)
        {
            return;
        }
        // This step still writes the position below, so the slide ends exactly on newPos.
        if (elapsedtime >= timeEffect)
        {
            IsActive = false;
        }
        elapsedtime += Time.FixedDeltaTime;
        var t = timeEffect <= 0f ? 1f : Math.Clamp(elapsedtime / timeEffect, 0f, 1f);
        unitReceive.Transform.Position = originPos + (newPos - originPos) * t;
    }
}
