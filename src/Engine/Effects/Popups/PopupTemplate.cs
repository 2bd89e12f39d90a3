using System.Globalization;
using System.Numerics;
using LastBasement.Engine.Curves;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>
/// The style of a floating popup: a game keeps one template per kind (damage, critical, heal, miss, gold…)
/// and spawns popups from it. Each popup rises <see cref="RiseDistance"/> over <see cref="Duration"/>
/// scaled seconds, starts enlarged by <see cref="ScalePunch"/> and settles, fades by <see cref="Fade"/>,
/// then goes back to the engine's shared popup pool; the engine's one popup layer ages and draws them all. Popups read the template while they fly, so a
/// changed style shows at once. The template itself draws nothing.
/// </summary>
public sealed class PopupTemplate : Behaviour
{
    /// <summary>The pool every template's popups are recycled through.</summary>
    public const string PoolName = "Effects.Popup";

    private static readonly Prefab PopupPrefab = new(PoolName, static () =>
    {
        var popup = new SceneObject("Popup");
        popup.AddComponent<Popup>();
        return popup;
    });

    private readonly Dictionary<(Vector3 At, string Text), Popup> _shownThisFrame = [];
    private int _shownFrame = -1;

    public Font Font { get; set; } = Font.Display;

    /// <summary>The line height in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.FromHex("#0B0714");

    public float OutlineThickness { get; set; } = 0.035f;

    /// <summary>How a number is written, e.g. "+{0}" for gold.</summary>
    public string NumberFormat { get; set; } = "{0}";

    /// <summary>What <see cref="Spawn(Vector3)"/> shows, e.g. "Miss"; may hold sprite tags.</summary>
    public string Text { get; set; } = "";

    public float RiseDistance { get; set; } = 1f;

    public Ease RiseEase { get; set; } = Ease.OutCubic;

    /// <summary>Scaled seconds from spawn to recycling.</summary>
    public float Duration { get; set; } = 0.9f;

    /// <summary>The extra scale at spawn (0.35 starts at 135 %), gone after <see cref="PunchDuration"/>.</summary>
    public float ScalePunch { get; set; } = 0.35f;

    public float PunchDuration { get; set; } = 0.15f;

    /// <summary>Opacity by the share of the lifetime gone: by default full until 55 %, then linear to none.</summary>
    public AnimationCurve Fade { get; set; } = new(new Keyframe(0f, 1f), new Keyframe(0.55f, 1f, 0f, -1f / 0.45f), new Keyframe(1f, 0f, -1f / 0.45f, 0f));

    /// <summary>Where inline sprite tags look their sprites up.</summary>
    public SpriteSheet Sprites { get; set; } = BuiltInIcons.Sheet;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; } = 1000;

    public Popup Spawn(Vector3 worldPos, int number) =>
        Spawn(worldPos, string.Format(CultureInfo.InvariantCulture, NumberFormat, number));

    /// <summary>Shows the template's own <see cref="Text"/>.</summary>
    public Popup Spawn(Vector3 worldPos) => Spawn(worldPos, Text);

    /// <summary>
    /// A popup at the point with the text; when this frame already showed the same one there, that one: a copy
    /// would draw exactly over it, and a blast over a crowd repeats the same number at the same spot many times.
    /// </summary>
    public Popup Spawn(Vector3 worldPos, string text)
    {
        var frame = SceneObject.Engine.Clock.FrameCount;
        if (frame != _shownFrame)
        {
            _shownFrame = frame;
            _shownThisFrame.Clear();
        }
        if (_shownThisFrame.TryGetValue((worldPos, text), out var shown) && shown.Shows(this) && shown.Text == text)
        {
            return shown;
        }
        var pool = SceneObject.Engine.Pools.Register(PoolName, PopupPrefab);
        var popup = pool.Spawn().GetComponent<Popup>()!;
        popup.Show(this, pool, worldPos, text);
        PopupLayer.Of(SceneObject.Engine).Add(popup);
        _shownThisFrame[(worldPos, text)] = popup;
        return popup;
    }
}
