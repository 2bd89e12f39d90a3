using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Flow;

/// <summary>Initialises hand-placed units of a demo scene; unlike the factory it registers them after initialisation.</summary>
public sealed class DemoUnitGameplay : Behaviour
{
    public readonly List<Unit> demoUnits = [];

    protected override void Start()
    {
        foreach (var unit in demoUnits)
        {
            var name = BattleCreateManager.Instance.AddToDictionary(SceneObject.Name);
            unit.InitUnit(name, new UnitInfo(unit.UnitInfo));
            GameplayManager.Instance.AddUnit(unit.UnitInfo.masterInfo.unitTag ?? "", unit);
        }
    }
}
