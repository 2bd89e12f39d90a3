using System.Collections;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Units;
using static LastBasement.Game.Core.Services.Enums;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// A unit's accepted stat modifiers, and the recomputation of its live stats from a base copy taken at the
/// first recomputation. A stat with both kinds ends as base + added sum (the product is discarded), and
/// several multipliers on one stat add their factors.
/// </summary>
public class StatModifierReceiver : Behaviour, IOnGetInfo
{
    public const float TimeToRefresh = 10f;
    public const float EffectStatCooldown = 0.5f;
    // A wait is immutable: one serves every receiver's cooldown.
    private static readonly Wait CooldownWait = Wait.Seconds(EffectStatCooldown);

    public readonly List<ModifierInfo> currentModifierInfos = [];
    public UnitInfo? originalInfo;
    public readonly List<ModifierStat> playingEffectStats = [];
    public float timeCount = TimeToRefresh;
    // Kept between recomputations: an attack buff over a crowd recomputes every survivor many times in one frame.
    // Sums by stat in the order each stat first appears, as they are written back.
    private readonly List<(ModifierStat Stat, float Sum)> multipliedSums = [];
    private readonly List<(ModifierStat Stat, float Sum)> addedSums = [];
    private Unit? ownedUnit;

    public Unit? OwnedUnit
    {
        get
        {
            if (!ownedUnit.Exists())
            {
                ownedUnit = GetComponent<Unit>();
            }
            return ownedUnit;
        }
    }

    /// <summary>
    /// A new record starts a new life: a pooled unit handed out again must not keep the base copy and modifiers
    /// of its last life (a unit of another level would get that one's stats at its first recomputation).
    /// </summary>
    public void OnGetInfo(UnitInfo unitInfo)
    {
        originalInfo = null;
        currentModifierInfos.Clear();
        playingEffectStats.Clear();
        timeCount = TimeToRefresh;
    }

    public void AddStatModifier(ModifierInfo modifierInfo)
    {
        RemoveExpiredStatModifiers();
        Accept(modifierInfo);
    }

    /// <summary>
    /// Two AddStatModifier calls then ApllyAllModifiers with one expiry sweep: what is accepted now has not expired
    /// by now, so the later sweeps would find nothing. A buff over a crowd calls this for every unit many times a frame.
    /// </summary>
    public void AddStatModifiersAndApply(ModifierInfo first, ModifierInfo second, bool hasEffect, ModifierStat stat)
    {
        RemoveExpiredStatModifiers();
        Accept(first);
        Accept(second);
        Apply(hasEffect, stat, false);
    }

    public void RemoveStatModifier(ModifierInfo modifierInfo)
    {
        RemoveExpiredStatModifiers();
        currentModifierInfos.RemoveAll(m => m.id == modifierInfo.id);
    }

    public void RemoveExpiredStatModifiers()
    {
        if (currentModifierInfos.Count == 0)
        {
            return;
        }
        // One clock read for the pass: nothing in it moves the clock.
        var now = Time.TimeSinceStart;
        var kept = 0;
        for (var i = 0; i < currentModifierInfos.Count; i++)
        {
            var modifier = currentModifierInfos[i];
            if (!modifier.IsExpiredAt(now))
            {
                currentModifierInfos[kept++] = modifier;
            }
        }
        currentModifierInfos.RemoveRange(kept, currentModifierInfos.Count - kept);
    }

    public void ApllyAllModifiers(bool hasEffect, ModifierStat stat) => Apply(hasEffect, stat, true);

    public void ApplyNewInfo()
    {
        if (OwnedUnit is { } unit && originalInfo is not null)
        {
            Recompute(unit, originalInfo, true);
        }
    }

    private void Apply(bool hasEffect, ModifierStat stat, bool sweep)
    {
        var unit = OwnedUnit;
        if (unit is null)
        {
            return;
        }
        if (originalInfo is null)
        {
            originalInfo = new UnitInfo(unit.UnitInfo);
            Log.Info("INIT WHEN ORIGINAL CACHE NULL");
        }
        Recompute(unit, originalInfo, sweep);
        if (hasEffect)
        {
            PlayEffectStat(stat);
        }
    }

    /// <summary>
    /// Base stats, then products, then added sums. The added sums are read after the products are written (a percent
    /// reads the live stat); one sweep serves both, as nothing between them touches the modifiers.
    /// </summary>
    private void Recompute(Unit unit, UnitInfo original, bool sweep)
    {
        if (sweep)
        {
            RemoveExpiredStatModifiers();
        }
        var live = unit.UnitInfo;
        live.SetStatUnitInfo(original);
        foreach (var (stat, factor) in Sums(OperatorType.Multiple, multipliedSums))
        {
            Write(live, stat, (UnitStats.Read(original, stat) ?? 0f) * factor);
        }
        foreach (var (stat, added) in Sums(OperatorType.Add, addedSums))
        {
            Write(live, stat, (UnitStats.Read(original, stat) ?? 0f) + added);
        }
    }

    /// <summary>The modifier as an amount: a percent reads the sender's stat when it asks for a live sender, else the receiver's.</summary>
    public float CalculatedStat(ModifierInfo modifierStat) => CalculatedStat(modifierStat, OwnedUnit);

    /// <summary>Restores the base stats without touching the list; nothing before the first recomputation.</summary>
    public void RemoveAllModifier()
    {
        if (originalInfo is not null && OwnedUnit is { } unit)
        {
            unit.UnitInfo.SetStatUnitInfo(originalInfo);
        }
    }

    /// <summary>The expiry sweep: every 10 s of physics steps, the first 10 s after start.</summary>
    public virtual void Tick()
    {
        if (timeCount <= 0f)
        {
            timeCount = TimeToRefresh;
            RemoveExpiredStatModifiers();
        }
        timeCount -= Time.FixedDeltaTime;
    }

    protected override void FixedUpdate() => Tick();

    private void Accept(ModifierInfo modifierInfo)
    {
        if (modifierInfo.modifierType != ModifierType.StatModifier)
        {
            return;
        }
        // Passes when chance × 100 is at least the draw, so chance 0 still passes on a draw of 0.
        if (modifierInfo.chance * 100f < FormulaGlobal.Draw())
        {
            return;
        }
        var count = 0;
        foreach (var entry in currentModifierInfos)
        {
            count += entry.id == modifierInfo.id ? 1 : 0;
        }
        modifierInfo.startTime = Time.TimeSinceStart;
        if (count == 0)
        {
            currentModifierInfos.Add(modifierInfo);
            return;
        }
        if (modifierInfo.stackable && modifierInfo.maxStack > count)
        {
            currentModifierInfos.Add(modifierInfo);
        }
        if (modifierInfo.renewable)
        {
            for (var i = 0; i < currentModifierInfos.Count; i++)
            {
                if (currentModifierInfos[i].id == modifierInfo.id)
                {
                    currentModifierInfos[i] = modifierInfo;
                }
            }
        }
    }

    private static float CalculatedStat(ModifierInfo modifierStat, Unit? own) =>
        CalculatedStat(modifierStat, own, own.Exists() ? own.UnitInfo : null);

    /// <summary>
    /// As <see cref="Utils.CalculatedStat(ModifierInfo, Unit?)"/>, with the own unit and its live record looked up once
    /// by a recomputation: a percent of a plain stat of the own unit is read from that record.
    /// </summary>
    private static float CalculatedStat(ModifierInfo modifierStat, Unit? own, UnitInfo? ownInfo)
    {
        if (modifierStat.dataType != DataType.Percent)
        {
            return modifierStat.value;
        }
        if (modifierStat.statTarget == ModifierStatTarget.Sender && modifierStat.senderUnit.Exists())
        {
            return Utils.CalculatedStat(modifierStat, modifierStat.senderUnit);
        }
        return ownInfo is null || UnitStats.IsHealth(modifierStat.statUse)
            ? Utils.CalculatedStat(modifierStat, own)
            : Utils.CalculatedStat(modifierStat, ownInfo);
    }

    private List<(ModifierStat Stat, float Sum)> Sums(OperatorType operation, List<(ModifierStat Stat, float Sum)> sums)
    {
        sums.Clear();
        var own = OwnedUnit;
        var ownInfo = own.Exists() ? own.UnitInfo : null;
        foreach (var modifier in currentModifierInfos)
        {
            if (modifier.operation != operation)
            {
                continue;
            }
            var stat = modifier.statModified;
            var at = IndexOf(sums, stat);
            var before = at < 0 ? 0f : sums[at].Sum;
            var sum = (stat, before + CalculatedStat(modifier, own, ownInfo));
            if (at < 0)
            {
                sums.Add(sum);
            }
            else
            {
                sums[at] = sum;
            }
        }
        return sums;
    }

    private static int IndexOf(List<(ModifierStat Stat, float Sum)> sums, ModifierStat stat)
    {
        for (var i = 0; i < sums.Count; i++)
        {
            if (sums[i].Stat == stat)
            {
                return i;
            }
        }
        return -1;
    }

    private static void Write(UnitInfo live, ModifierStat stat, float value)
    {
        if (!UnitStats.IsHealth(stat))
        {
            UnitStats.Write(live, stat, value);
        }
    }

    private void PlayEffectStat(ModifierStat stat)
    {
        if (playingEffectStats.Contains(stat))
        {
            return;
        }
        playingEffectStats.Add(stat);
        if (SceneServices.TryGetCurrent<IHitFeedback>(out var creator))
        {
            creator.CreateStatEffectPrefab(Transform.Position, stat);
        }
        StartRoutine(ForgetEffectStat(stat));
    }

    private IEnumerator ForgetEffectStat(ModifierStat stat)
    {
        yield return CooldownWait;
        playingEffectStats.Remove(stat);
    }
}
