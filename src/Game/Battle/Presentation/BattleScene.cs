using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Physics;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The battle on its own: the camera on the lane, the street backdrop, the zombie gates, the spawn zone
/// in front of the home basement, the wave manager, one level map per stage and every unit and effect template.
/// </summary>
public static class BattleScene
{
    private const int Gates = 6;
    // Frames the whole cellar car on the left and the whole ruin on the right.
    private static readonly Vector2 CameraCentre = new(-0.2f, 2.5f);
    private const float ViewHeight = 9.4f;

    public static void Build()
    {
        var camera = EngineServices.Current.Camera;
        camera.Position = CameraCentre;
        camera.ViewHeight = ViewHeight;
        // The engine fits the 16:9 screen into the window, which keeps the width on taller screens by itself:
        // there is no canvas scaler to hand over, so this only reports the ratio.
        new SceneObject("screen").AddComponent<CameraAutoOrthoSize>();
        // The start-up chain's audio manager when there is one; a battle opened on its own gets its own.
        BattleAudio.Current = new AudioManagerBattleAudio(AudioManager.TryGetInstance(out var audio) ? audio : CoreScene.AddAudioManager());
        StreetBackdrop.Build();
        UnitShadows.Build();
        UnitDepthOrder.Build();
        UnitTemplates.Register();
        EffectTemplates.Register();
        ProjectileTemplates.Register();
        LoadoutTemplates.Register();
        SkillTemplates.Register();
        BaitTemplates.Register();
        var creator = BattleCreateManager.Instance;
        for (var i = 0; i < Gates; i++)
        {
            var gate = new SceneObject("gate" + (i + 1));
            gate.Transform.Position = new Vector3(8f, -0.6f + 0.25f * i, 0f);
            creator.zombieSpawnPos.Add(gate.Transform);
        }
        var zone = new SceneObject("zone");
        zone.Transform.Position = new Vector3(-4f, 0f, 0f);
        zone.AddComponent<BoxColliderZoneSpawner>().boxCollider = new BoxCollider2D { Size = new Vector2(1.5f, 1f) };
        creator.SpawnerZone = zone;
        new SceneObject("waves").AddComponent<WaveManager>();
        var director = GameplayManager.Instance;
        director.mainCamera = camera;
        var stages = BattleStageMaster.Instance.Rows.Max(r => r.stageId) + 1;
        for (var i = 0; i < stages; i++)
        {
            director.levelMapData.Add(LevelMapTemplate.For(i));
        }
        // The meters listen for the level start from the moment they exist.
        _ = BattleResourceManager.Instance;
        // Subscribed before the first level start; a battle page finds the slots through their registration.
        LoadoutScene.Build(camera);
    }
}
