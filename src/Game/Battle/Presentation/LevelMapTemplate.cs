using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Curves;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Engine.Rendering;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A stage's level map: the survivors' basement, a rigged little train that drives in, and the zombies' basement, drawn with sprites.</summary>
public static class LevelMapTemplate
{
    private const string HomeRig = "Spines/ske_basement_1";
    private const string TenderRig = "Spines/ske_basement_1_tender";
    private static readonly Vector3 SpawnOffset = new(1.6f, 0f, 0f);
    private static readonly Vector2 BasementSize = new(3f, 3f);
    private static readonly Vector3 TenderOffset = new(-3.85f, 0f, 0f);
    private static readonly Vector3 RamOffset = new(2.2f, 0f, 0f);
    private static readonly Vector2 RamSize = new(1f, 2f);
    private const int BuildingOrder = -200;
    private const float IntroSeconds = 4f;
    private static readonly Vector3 SpeechOffset = new(0.9f, 3.7f, 0f);
    private const int SpeechOrder = 600;
    private const float WinSeconds = 7f;
    private static readonly Color ShadowColor = Color.FromHex("#0B081280");

    public static Prefab For(int stageId) => new("level" + stageId, () => Build(stageId));

    private static SceneObject Build(int stageId)
    {
        var root = new SceneObject("level");
        var map = root.AddComponent<LevelMap>();
        var home = Home();
        home.Transform.SetParent(root.Transform, keepWorldPosition: false);
        map.survivorBasement = home.GetComponent<BasementUnit>();
        var spawn = new SceneObject("spawn", home.Transform);
        spawn.Transform.LocalPosition = SpawnOffset;
        map.survivorBasement!.SpawnUnitPos = spawn.Transform;
        var enemy = EnemyBaseTemplate.Build(BuildingOrder);
        enemy.Transform.SetParent(root.Transform, keepWorldPosition: false);
        map.zombieBasement = enemy.GetComponent<EnemyBasementUnit>();
        Shadow(enemy, new Vector2(4.6f, 0.36f));
        LevelDecor.Build(map, stageId);
        return root;
    }

    /// <summary>The survivors' base: the cellar car with its tender coupled behind, one look over both rigs, and the ram of the victory drive.</summary>
    private static SceneObject Home()
    {
        // The cars play together: one look over every rig of the train.
        var home = UnitTemplates.Body<BasementUnit, BasementHPComponent, BasementSpinesComponent>("home", HomeRig, Color.FromHex("#8FD14F"), BasementSize);
        home.AddComponent<BasementMoveComponent>();
        var train = home.GetComponent<BasementUnit>()!;
        // It rolls in and brakes to its stop; after a win it pulls away slowly and gathers speed, so the drive reads.
        train.introMoveCurve = new CurveMoveInfo { curve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f)), duration = IntroSeconds };
        train.winMoveCurve = new CurveMoveInfo { curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 2f, 2f)), duration = WinSeconds };
        var tender = new SceneObject("tender", home.Transform);
        tender.Transform.LocalPosition = TenderOffset;
        tender.AddComponent<SkeletonAnimation>().SkeletonDataKey = TenderRig;
        tender.AddComponent<SkeletonView>();
        UnitTemplates.BoxHitbox<BasementDamageDealer>(home, "ram", RamSize).Transform.LocalPosition = RamOffset;
        train.introText = "battle_dialog_base_intro";
        train.startWaveText = "battle_dialog_base_wave";
        train.finalWaveText = "battle_dialog_base_time";
        var speech = new SceneObject("speech", home.Transform);
        speech.Transform.LocalPosition = SpeechOffset;
        speech.AddComponent<UnitDialogueBox>();
        speech.AddComponent<SpeechBubbleView>().SortingOrder = SpeechOrder;
        Ground(home, new Vector2(4.8f, 0.34f));
        Ground(tender, new Vector2(3.4f, 0.3f));
        return home;
    }

    /// <summary>Puts a building behind the units that walk up to it, on a shadow of its own.</summary>
    private static void Ground(SceneObject building, Vector2 shadowSize)
    {
        building.GetComponent<SkeletonAnimation>()!.SortingOrder = BuildingOrder;
        Shadow(building, shadowSize);
    }

    private static void Shadow(SceneObject building, Vector2 shadowSize)
    {
        var shadow = new SceneObject("shadow", building.Transform).AddComponent<ShapeRenderer>();
        shadow.Shape = ShapeDraw.Capsule(Vector2.Zero, shadowSize, ShadowColor);
        shadow.SortingOrder = UnitShadows.Order;
    }
}
