using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Effects;

/// <summary>
/// A unit's status effects: one component per kind, added the first time the kind is applied and kept,
/// ticked every physics step in the order they were first applied. A tick may apply a kind that is new to
/// the unit (a death inside a tick can trigger heals): the pass walks a copy of the kinds.
/// </summary>
public sealed class EffectBattleReceiver : Behaviour
{
    private readonly Dictionary<string, EffectBattle> effectBattles = [];
    private readonly List<EffectBattle> order = [];
    private readonly List<EffectBattle> tickPass = [];
    private Unit? ownedUnit;

    public Unit? OwnedUnit => ownedUnit.Exists() ? ownedUnit : ownedUnit = GetComponent<Unit>();

    public IReadOnlyList<EffectBattle> Kinds => order;

    public T? AddEffectBattle<T>(EffectBattleInfo effectBattle) where T : EffectBattle, new()
    {
        var unit = OwnedUnit;
        if (unit is null)
        {
            return null;
        }
        var key = typeof(T).FullName!;
        if (!effectBattles.TryGetValue(key, out var kind))
        {
            kind = unit.SceneObject.AddComponent<T>();
            effectBattles[key] = kind;
            order.Add(kind);
        }
        kind.unitReceive = unit;
        // The receiving unit stands in the attacker's place.
        kind.ActiveEffect(unit, effectBattle);
        return (T)kind;
    }

    public void RemoveEffectBattle(EffectBattle effectBattle)
    {
        if (order.Contains(effectBattle))
        {
            effectBattle.DeActiveEffect();
        }
    }

    public void RemoveEffectBattle(string effectName)
    {
        if (effectBattles.TryGetValue(effectName, out var kind))
        {
            kind.DeActiveEffect();
        }
    }

    public void RemoveLastEffectBattle()
    {
        if (order.Count == 0)
        {
            return;
        }
        var last = order[^1];
        last.DeActiveEffect();
        Log.Info("Remove Effect Battle: {0}", last.GetType().FullName);
    }

    public void RemoveAllEffectBattle()
    {
        foreach (var kind in order.ToList())
        {
            kind.DeActiveEffect();
        }
    }

    public void OnUnitDied() => RemoveAllEffectBattle();

    public void Tick()
    {
        tickPass.Clear();
        tickPass.AddRange(order);
        foreach (var kind in tickPass)
        {
            kind.Tick();
        }
    }

    public void SampleStun()
    {
        AddEffectBattle<Stun>(new EffectBattleInfo("", 3f, 2f, 0f, 1f, false, false));
        Log.Info("ADD Stun EFFECT BATTLE");
    }

    public void SampleDamageDirectly()
    {
        AddEffectBattle<DamageDirectly>(new EffectBattleInfo("", 0.5f, 20f, 2f, 100f, false, false));
        Log.Info("ADD Damage Directly EFFECT BATTLE");
    }

    protected override void FixedUpdate() => Tick();
}
