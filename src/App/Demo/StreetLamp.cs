/*
 * Assembles a lamp from child objects and switches between a lit and a dark version of its head.
 * Create builds the tree: pole and base under the root, then a head with the collider, holding one
 * Light and one Dark branch. A click on the head or any outside write to On goes through the same
 * setter, which activates one branch and deactivates the other. Update only makes the glow rings
 * flicker.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Input.Components;
using LastBasement.Engine.Physics.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.App.Demo;

/// <summary>A street lamp; clicking its head (a trigger collider hit by the pointer) switches it on or off.</summary>
internal sealed class StreetLamp : Behaviour
{
    private const float HeadRadius = 0.28f;
    private const int GlowRings = 9;
    /// <summary>
    /// Filled by Create with the glow rings alone, so the flicker in Update leaves the bulb steady.
    /// </summary>
    private readonly List<ShapeRenderer> _glow = new();
    /// <summary>
    /// Set by Create; the Light property reads it without a null check and so works only on lamps
    /// made there.
    /// </summary>
    private SceneObject? _light;
    private SceneObject? _dark;
    private CircleCollider? _head;
    private bool _on = true;

    public float Phase { get; set; }

    public bool On
    {
        get => _on;
        set
        {
            _on = value;
            // The null checks let On be set before the two branches have been built; the value is
            // then only stored.
            _light?.SetActive(value);
            _dark?.SetActive(!value);
        }
    }

    /// <summary>Where the light hangs, in world units.</summary>
    public Vector2 Head => _head is null ? Vector2.Zero : new Vector2(_head.Transform.Position.X, _head.Transform.Position.Y);

    /// <summary>The light's object; things that live in its glow go under it and vanish when it is off.</summary>
    public Transform Light => _light!.Transform;

    /// <summary>
    /// Use this in place of a bare AddComponent, since it also builds the children and wires the
    /// click.
    /// </summary>
    public static StreetLamp Create(Vector2 foot, float height, float phase, SortingLayer glowLayer)
    {
        var root = new SceneObject("Lamp");
        root.Transform.Position = new Vector3(foot, 0f);
        Part(root.Transform, "Pole", new Vector2(0f, height / 2f), ShapeDraw.Capsule(Vector2.Zero, new Vector2(0.12f, height), DemoArt.Ink), 1);
        Part(root.Transform, "Base", new Vector2(0f, 0.06f), ShapeDraw.Rectangle(Vector2.Zero, new Vector2(0.4f, 0.12f), DemoArt.Ink), 1);
        // The component is added before the head because the click handler and the glow list below
        // both refer to it.
        var lamp = root.AddComponent<StreetLamp>();
        lamp.Phase = phase;
        var head = new SceneObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, height, 0f);
        lamp._head = head.AddComponent<CircleCollider>();
        // The clickable circle has a radius of 0.56, twice that of the drawn bulb, which makes the
        // lamp easier to hit.
        lamp._head.Radius = HeadRadius * 2f;
        lamp._head.IsTrigger = true;
        head.AddComponent<WorldClickable>().Clicked += _ => lamp.On = !lamp.On;
        lamp._light = new SceneObject("Light", head.Transform);
        // Radii shrink from 0.28 × 5.95 = 1.67 to 0.28 × 1.55 = 0.43. The middle lies under all
        // nine discs and the rim under one, which makes the glow fall off outwards.
        for (var ring = GlowRings; ring >= 1; ring--)
        {
            var glow = Part(lamp._light.Transform, "Glow", Vector2.Zero, ShapeDraw.Circle(Vector2.Zero, HeadRadius * (1f + ring * 0.55f), DemoArt.LampWarm.WithAlpha(14)), 0);
            glow.SortingLayer = glowLayer;
            lamp._glow.Add(glow);
        }
        Part(lamp._light.Transform, "Bulb", Vector2.Zero, ShapeDraw.Circle(Vector2.Zero, HeadRadius, DemoArt.LampCore).WithOutline(DemoArt.LampWarm, 0.06f), 2);
        lamp._dark = new SceneObject("Dark", head.Transform);
        Part(lamp._dark.Transform, "Bulb", Vector2.Zero, ShapeDraw.Circle(Vector2.Zero, HeadRadius, DemoArt.Skyline).WithOutline(DemoArt.Ink, 0.06f), 2);
        // The field is already true, but the setter has to run once to hide the Dark branch;
        // otherwise both bulbs would be active.
        lamp.On = true;
        return lamp;
    }

    /// <summary>A child object drawing one shape on the default layer.</summary>
    public static ShapeRenderer Part(Transform parent, string name, Vector2 at, ShapeDraw shape, int order)
    {
        // The shape is drawn around the child's own position, so callers pass it centred on zero
        // and give the offset in at. The layer isn't set here; Create changes it afterwards for
        // the glow rings.
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var renderer = part.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.SortingOrder = order;
        return renderer;
    }

    protected override void Update()
    {
        // Many faint discs stack into a soft glow that flickers.
        var time = Time.TimeSinceStart;
        // The product of two sines at different speeds gives an uneven flicker between 0.7 and
        // 1.0, and Phase keeps the lamps out of step.
        var flicker = 0.85f + 0.15f * MathF.Sin(time * 7f + Phase) * MathF.Sin(time * 3.1f + Phase * 2f);
        foreach (var glow in _glow)
        {
            // Fade is the reverse of brightness: a flicker of 0.7 becomes a fade of 0.3, and 1.0
            // becomes none.
            glow.FadeAmount = 1f - flicker;
        }
    }
}
