using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>
/// An effect applied every tick while its entries last. Entries of one id stack or renew by their flags;
/// expired entries are removed after each pass, and the kind switches off when none is left.
/// </summary>
public abstract class OverTimeEffect : EffectBattle
{
    public readonly List<float> timeEffects = [];
    public readonly List<float> ticks = [];
    private readonly List<int> expired = [];

    public override void ActiveEffect(Unit attacker, EffectBattleInfo info)
    {
        if (EffectInfo.Count == 0)
        {
            EffectInfo = [info];
            ticks.Clear();
            ticks.Add(info.tickTime);
            timeEffects.Clear();
            timeEffects.Add(info.durationEffect);
            IsActive = true;
        }
        else
        {
            // An entry left by a deactivation keeps the kind off: a later application only adds entries.
            if (info.stackable || !EffectInfo.Exists(e => string.Equals(e.effectId, info.effectId, StringComparison.Ordinal)))
            {
                EffectInfo.Add(info);
                ticks.Add(info.tickTime);
                timeEffects.Add(info.durationEffect);
            }
            if (info.renewable)
            {
                for (var i = 0; i < EffectInfo.Count; i++)
                {
                    if (string.Equals(EffectInfo[i].effectId, info.effectId, StringComparison.Ordinal))
                    {
                        EffectInfo[i] = info;
                        ticks[i] = info.tickTime;
                        timeEffects[i] = info.durationEffect;
                    }
                }
            }
        }
        OnActivated();
    }

    public override void DeActiveEffect() => IsActive = false;

    public override void Tick()
    {
        if (!IsActive || timeEffects.Count == 0)
        {
            return;
        }
        var step = Time.FixedDeltaTime;
        expired.Clear();
        for (var i = 0; i < timeEffects.Count; i++)
        {
            timeEffects[i] -= step;
            ticks[i] -= step;
            if (ticks[i] <= 0f)
            {
                Apply(EffectInfo[i]);
                ticks[i] = EffectInfo[i].tickTime;
            }
            if (timeEffects[i] <= 0f)
            {
                expired.Add(i);
            }
        }
        for (var k = expired.Count - 1; k >= 0; k--)
        {
            EffectInfo.RemoveAt(expired[k]);
            ticks.RemoveAt(expired[k]);
            timeEffects.RemoveAt(expired[k]);
        }
        if (timeEffects.Count == 0)
        {
            DeActiveEffect();
        }
    }

    protected abstract void Apply(EffectBattleInfo entry);

    protected virtual void OnActivated()
    {
    }
}
