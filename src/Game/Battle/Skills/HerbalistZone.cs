using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Game.Battle.Effects;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Skills;

/// <summary>
/// The herbalist's poison cloud: each unit of its tags that walks in (not from more than 0.5 below it) is
/// poisoned once per entry; the zone goes back to its pool once its time is up.
/// </summary>
public sealed class HerbalistZone : Behaviour
{
    public const string PoolName = "HerbalistZone";

    public float yMinDifferent = 0.5f;
    public List<string> unitToModifyTags = [];
    public readonly List<Unit> unitToModifyList = [];
    public bool isActive;
    public float timeCount;
    public EffectBattleInfo poisonEffectInfo;
    public HerbalistSkillInfo? skillZoneInfo;
    public Unit? zoneSourceUnit;

    /// <summary>Arms the zone for a new throw; the units inside from an earlier use are forgotten, so they are poisoned on entering again.</summary>
    public void OnGetInfo(Unit sourceUnit, HerbalistSkillInfo skillInfo)
    {
        timeCount = 0f;
        zoneSourceUnit = sourceUnit;
        skillZoneInfo = skillInfo;
        unitToModifyTags = skillInfo.targetToModifyTags;
        poisonEffectInfo = skillInfo.poisonEffectInfo with { };
        unitToModifyList.Clear();
        isActive = true;
    }

    /// <summary>One physics step; callable directly, never registered with a tick system.</summary>
    public void Tick()
    {
        if (!isActive)
        {
            return;
        }
        timeCount += Time.FixedDeltaTime;
        if (timeCount >= (skillZoneInfo?.existTime ?? 0f))
        {
            isActive = false;
            PoolService.Despawn(PoolName, SceneObject);
        }
    }

    protected override void FixedUpdate() => Tick();

    protected override void OnTriggerEnter(Behaviour other)
    {
        if (!isActive || !unitToModifyTags.Contains(other.SceneObject.Tag) || other.GetComponent<Unit>() is not { } unit
            || Transform.Position.Y - unit.Transform.Position.Y > yMinDifferent
            || unit.CurrentState is UnitState.REVIVAL or UnitState.DIE || unitToModifyList.Contains(unit))
        {
            return;
        }
        unit.EffectBattleReceiver?.AddEffectBattle<Poison>(poisonEffectInfo);
        unitToModifyList.Add(unit);
    }

    protected override void OnTriggerExit(Behaviour other)
    {
        if (unitToModifyTags.Contains(other.SceneObject.Tag) && other.GetComponent<Unit>() is { } unit)
        {
            unitToModifyList.Remove(unit);
        }
    }
}
