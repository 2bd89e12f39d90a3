using System.Diagnostics.CodeAnalysis;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Services.Torva;
using static LastBasement.Game.Core.Services.Enums;

namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// One effect a skill, loadout, explosion or projectile carries: a stat change, a damage, a burn and the
/// like, with its targets, amount, lifetime, chance and stacking rules. Shared by reference.
/// </summary>
public sealed class ModifierInfo
{
    public string id;
    public ModifierTarget modifierTarget;
    public ModifierType modifierType;
    public DamageType damageType;
    public DataType dataType;
    public OperatorType operation;
    public ModifierStat statModified;
    public ModifierStat statUse;
    public ModifierStatTarget statTarget;
    public float value;
    public float maxValue;
    public float duration;
    public float tick;
    public float chance;
    public bool stackable;
    public float maxStack;
    public bool renewable;
    public float startTime;
    public Unit? senderUnit;

    public ModifierInfo(string id, ModifierTarget modifierTarget, ModifierType modifierType, DamageType damageType, DataType dataType,
        OperatorType operatorType, ModifierStat statModified, ModifierStat statUse, ModifierStatTarget statTarget, float value,
        float maxValue, float duration, float tick, float chance, bool stackable, int maxStack, bool renewable, float startTime,
        Unit? senderUnit)
    {
        this.id = id;
        this.modifierTarget = modifierTarget;
        this.modifierType = modifierType;
        this.damageType = damageType;
        this.dataType = dataType;
        operation = operatorType;
        this.statModified = statModified;
        this.statUse = statUse;
        this.statTarget = statTarget;
        this.value = value;
        this.maxValue = maxValue;
        this.duration = duration;
        this.tick = tick;
        this.chance = chance;
        this.stackable = stackable;
        this.maxStack = maxStack;
        this.renewable = renewable;
        this.startTime = startTime;
        this.senderUnit = senderUnit;
    }

    public ModifierInfo(string id, ModifierTarget modifierTarget, ModifierType modifierType, DamageType damageType, DataType dataType,
        OperatorType operatorType, ModifierStat statModified, ModifierStat statUse, ModifierStatTarget statTarget, float value,
        float maxValue, float duration, float tick, float chance, bool stackable, int maxStack, bool renewable)
        : this(id, modifierTarget, modifierType, damageType, dataType, operatorType, statModified, statUse, statTarget, value,
            maxValue, duration, tick, chance, stackable, maxStack, renewable, 0f, null)
    {
    }

    /// <summary>A copy that starts its lifetime now.</summary>
    public ModifierInfo(ModifierInfo info) => CopyFrom(info);

    /// <summary>Becomes a copy of the row that starts its lifetime now, so a spare copy can be handed out again.</summary>
    [MemberNotNull(nameof(id))]
    public void CopyFrom(ModifierInfo info)
    {
        id = info.id;
        modifierTarget = info.modifierTarget;
        modifierType = info.modifierType;
        damageType = info.damageType;
        dataType = info.dataType;
        operation = info.operation;
        statModified = info.statModified;
        statUse = info.statUse;
        statTarget = info.statTarget;
        value = info.value;
        maxValue = info.maxValue;
        duration = info.duration;
        tick = info.tick;
        chance = info.chance;
        stackable = info.stackable;
        maxStack = info.maxStack;
        renewable = info.renewable;
        senderUnit = info.senderUnit;
        startTime = Engine.Time.TimeSinceStart;
    }

    /// <summary>A positive duration has run out; 0 or less never expires.</summary>
    public bool IsExpired() => IsExpiredAt(Engine.Time.TimeSinceStart);

    /// <summary>Whether the lifetime is over at clock time <paramref name="now"/>.</summary>
    public bool IsExpiredAt(float now) => duration > 0f && now - startTime >= duration;

    /// <summary>The unit tags the modifier applies to, as a new list.</summary>
    public List<string> GetTargets() => [.. ModifierTargetTags.Of(modifierTarget)];

    /// <summary>Whether the modifier applies to units tagged <paramref name="tag"/>, without making the list.</summary>
    public bool AppliesTo(string tag) => ModifierTargetTags.Of(modifierTarget).Contains(tag);
}
