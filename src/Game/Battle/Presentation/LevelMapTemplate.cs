using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A stage's level map: the survivors' basement (which drives in) and the zombies' basement, both rigged.</summary>
public static class LevelMapTemplate
{
    private const string HomeRig = "Spines/ske_basement_1";
    private const string EnemyRig = "Spines/ske_basement_2";
    private static readonly Vector3 SpawnOffset = new(1.6f, 0f, 0f);
    private static readonly Vector2 BasementSize = new(3f, 3f);

    public static Prefab For(int stageId) => new("level" + stageId, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("level");
        var map = root.AddComponent<LevelMap>();
        var home = UnitTemplates.Body<BasementUnit, BasementHPComponent>("home", HomeRig, Color.FromHex("#8FD14F"), BasementSize);
        home.Transform.SetParent(root.Transform, keepWorldPosition: false);
        home.AddComponent<BasementMoveComponent>();
        map.survivorBasement = home.GetComponent<BasementUnit>();
        var spawn = new SceneObject("spawn", home.Transform);
        spawn.Transform.LocalPosition = SpawnOffset;
        map.survivorBasement!.SpawnUnitPos = spawn.Transform;
        var enemy = UnitTemplates.Body<EnemyBasementUnit, BasementHPComponent>("enemy", EnemyRig, Color.FromHex("#D9473A"), BasementSize);
        enemy.Transform.SetParent(root.Transform, keepWorldPosition: false);
        map.zombieBasement = enemy.GetComponent<EnemyBasementUnit>();
        return root;
    }
}
