using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Lays static shapes and a few emitters into one decor group. Every object it makes carries the group's
/// marker in its name, so the map's collectors find them; everything draws on the decor layer in the order
/// it was painted, behind the bases, the units and the fallen.
/// </summary>
public sealed class DecorPainter
{
    public const string LayerName = "Decor";
    // Over the street backdrop, under the fallen (DefaultDied) and everything alive.
    private const short LayerOrder = -50;
    public static readonly Color Ink = Color.FromHex("#0B0714");
    public const float Line = 0.05f;

    private readonly DecorPainter? _parent;
    private readonly Transform _node;
    private readonly SortingLayer _layer;
    private int _order;

    private DecorPainter(DecorPainter? parent, Transform node, string marker, SortingLayer layer)
    {
        _parent = parent;
        _node = node;
        Marker = marker;
        _layer = layer;
    }

    public string Marker { get; }

    public SceneObject Group => _node.SceneObject;

    /// <summary>A new group named after its marker, e.g. "Decor_Morning", under the map root.</summary>
    public static DecorPainter Create(Transform root, string marker)
    {
        var layer = SortingLayerRegistry.Shared.Add(LayerName, LayerOrder);
        return new DecorPainter(null, new SceneObject("Decor_" + marker, root).Transform, marker, layer);
    }

    /// <summary>A prop standing at <paramref name="at"/>; its shapes are given with the prop's foot at zero and face right unless mirrored.</summary>
    public DecorPainter Prop(string name, Vector2 at, bool mirrored = false)
    {
        var node = new SceneObject(Marker + "_" + name, _node).Transform;
        node.LocalPosition = new Vector3(at, 0f);
        node.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        return new DecorPainter(this, node, Marker, _layer);
    }

    public void Shape(ShapeDraw shape)
    {
        var renderer = new SceneObject(_node.SceneObject.Name + "_shape", _node).AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        Place(renderer);
    }

    /// <summary>The shape with the bold dark outline of the game's props.</summary>
    public void Outlined(ShapeDraw shape) => Shape(shape.WithOutline(Ink, Line));

    /// <summary>An emitter that keeps streaming while its group is shown; its seed keeps every showing alike.</summary>
    public void Particles(Vector2 at, ParticleSettings settings, int seed)
    {
        var node = new SceneObject(_node.SceneObject.Name + "_fx", _node);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        var effect = node.AddComponent<ParticleEffect>();
        effect.Settings = settings with { EmissionDuration = float.PositiveInfinity };
        effect.Seed = seed;
        effect.PlayOnEnable = true;
        // It was enabled before it had its settings: start it now; later showings restart it themselves.
        effect.Play();
        Place(effect);
    }

    private void Place(Renderer renderer)
    {
        renderer.SortingLayer = _layer;
        renderer.SortingOrder = NextOrder();
    }

    private int NextOrder() => _parent?.NextOrder() ?? _order++;
}
