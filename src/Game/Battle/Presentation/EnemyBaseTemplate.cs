using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The zombies' base: a ruin drawn with sprites that flash red when hit; when it falls it blinks out while blasts go
/// off across it one after another and leave heaps of rubble and a last cloud of the infection behind.
/// </summary>
public static class EnemyBaseTemplate
{
    private static readonly Vector2 Size = new(3f, 3f);

    // The box the units strike reaches down over every lane: a gunner in a low lane stands in its height band.
    private static readonly Vector2 HitSize = new(3f, 5f);
    private static readonly Vector2 HitOffset = new(0f, 0.5f);
    private static readonly Vector3 BarPosition = new(0f, 3.95f, 0f);

    // Where the hit numbers rise from: the face of the house, not its foot.
    private static readonly Vector3 NumbersPosition = new(-0.4f, 1.8f, 0f);

    // In front of the units near it, behind the bars.
    private const int BlastOrder = 400;

    public static SceneObject Build(int buildingOrder)
    {
        var body = UnitTemplates.Body<EnemyBasementUnit, BasementHPComponent, SpritesAnimationComponent>("enemy", null, Color.FromHex("#D9473A"), Size);
        var box = body.GetComponent<BoxCollider>()!;
        box.Size = HitSize;
        box.Offset = HitOffset;
        var look = body.GetComponent<SpritesAnimationComponent>()!;
        look.Sprites.Add(Piece(body, "rubble", EnemyBaseArt.Rubble, Vector3.Zero, buildingOrder));
        look.Sprites.Add(Piece(body, "ruin", EnemyBaseArt.Building, Vector3.Zero, buildingOrder + 1));
        look.Sprites.Add(Piece(body, "growth", EnemyBaseArt.Growth, Vector3.Zero, buildingOrder + 2));
        body.GetComponentInChildren<HealthBarView>()!.Transform.LocalPosition = BarPosition;
        var numbers = new SceneObject("numbers", body.Transform);
        numbers.Transform.LocalPosition = NumbersPosition;
        body.GetComponent<BasementHPComponent>()!.hpTextTransform = numbers.Transform;
        var blast = ParticlePresets.Explosion() with { BurstCount = 28, StartSize = new FloatRange(0.8f, 1.4f), Speed = new FloatRange(2f, 6f) };
        var smoke = ParticlePresets.DustPuff() with { BurstCount = 16, StartSize = new FloatRange(0.6f, 1.1f), Speed = new FloatRange(0.8f, 2.2f), Lifetime = new FloatRange(0.9f, 1.5f) };
        var infection = ParticlePresets.PoisonCloud() with { SpawnRadius = 1f, StartSize = new FloatRange(0.7f, 1.2f) };
        look.ObjectsToActive.Add(Collapse(body, new Vector3(-0.6f, 2.6f, 0f), blast, EnemyBaseArt.Heap, new Vector3(-0.3f, -2.6f, 0f), buildingOrder));
        look.ObjectsToActive.Add(Collapse(body, new Vector3(0.8f, 1.7f, 0f), blast, EnemyBaseArt.Heap, new Vector3(0.3f, -1.7f, 0f), buildingOrder + 1));
        look.ObjectsToActive.Add(Collapse(body, new Vector3(-0.2f, 1f, 0f), blast, EnemyBaseArt.Beam, new Vector3(0.1f, -0.95f, 0f), buildingOrder + 2));
        look.ObjectsToActive.Add(Collapse(body, new Vector3(0.2f, 1.6f, 0f), smoke, null, Vector3.Zero, buildingOrder));
        look.ObjectsToActive.Add(Collapse(body, new Vector3(-0.4f, 0.6f, 0f), infection, null, Vector3.Zero, buildingOrder));
        return body;
    }

    private static SpriteView Piece(SceneObject body, string name, Sprite sprite, Vector3 position, int order)
    {
        var piece = new SceneObject(name, body.Transform);
        piece.Transform.LocalPosition = position;
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return piece.AddComponent<SpriteView>();
    }

    /// <summary>A burst that goes off when switched on and, when it has one, the rubble it leaves on the ground under it.</summary>
    private static SceneObject Collapse(SceneObject body, Vector3 position, ParticleSettings burst, Sprite? leftover, Vector3 leftoverOffset, int order)
    {
        var piece = new SceneObject("collapse", body.Transform);
        piece.Transform.LocalPosition = position;
        var effect = piece.AddComponent<ParticleEffect>();
        effect.Settings = burst;
        effect.PlayOnEnable = true;
        effect.SortingOrder = BlastOrder;
        if (leftover is not null)
        {
            var rubble = new SceneObject("rubble", piece.Transform).AddComponent<SpriteRenderer>();
            rubble.Transform.LocalPosition = leftoverOffset;
            rubble.Sprite = leftover;
            rubble.SortingOrder = order + 3;
        }
        piece.SetActive(false);
        return piece;
    }
}
