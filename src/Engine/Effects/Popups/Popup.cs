using System.Numerics;
using LastBasement.Engine.Framework;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Systems;
using LastBasement.Engine.Tweening;

namespace LastBasement.Engine.Effects.Popups;

/// <summary>
/// One floating popup in flight, taken from the shared pool by <see cref="PopupTemplate.Spawn(Vector3, string)"/>.
/// Its line is split into text and inline sprites and measured once at spawn, so drawing allocates nothing.
/// The engine's popup layer ages and draws it.
/// </summary>
public sealed class Popup : Behaviour
{
    private readonly List<RichTextRun> _runs = [];
    private readonly List<float> _widths = [];
    private PopupTemplate? _template;
    private Pool? _pool;
    private Vector3 _origin;
    // Where the last update put it, so drawing does not ease the rise a second time.
    private Vector3 _position;
    private float _lineWidth;

    public string Text { get; private set; } = "";

    public IReadOnlyList<RichTextRun> Runs => _runs;

    /// <summary>The template's layer and order, taken at spawn.</summary>
    public SortingLayer SortingLayer { get; private set; } = SortingLayer.Default;

    public int SortingOrder { get; private set; }

    /// <summary>Whether the popup layer holds it.</summary>
    internal bool Listed { get; set; }

    /// <summary>Scaled seconds since spawn.</summary>
    public float Age { get; private set; }

    /// <summary>The share of the lifetime gone, 0..1.</summary>
    public float Progress => _template is { Duration: > 0f } template ? Math.Clamp(Age / template.Duration, 0f, 1f) : 1f;

    public Vector3 CurrentPosition => _origin + new Vector3(0f, (_template?.RiseDistance ?? 0f) * Easing.Evaluate(_template?.RiseEase ?? Ease.Linear, Progress), 0f);

    public float CurrentScale
    {
        get
        {
            if (_template is not { ScalePunch: not 0f, PunchDuration: > 0f } template || Age >= template.PunchDuration)
            {
                return 1f;
            }
            return 1f + template.ScalePunch * (1f - Easing.Evaluate(Ease.OutQuad, Age / template.PunchDuration));
        }
    }

    public float CurrentOpacity => _template is null ? 0f : Math.Clamp(_template.Fade.Evaluate(Progress), 0f, 1f);

    /// <summary>Whether it is in flight for the template.</summary>
    internal bool Shows(PopupTemplate template) => ReferenceEquals(_template, template);

    internal void Show(PopupTemplate template, Pool pool, Vector3 worldPos, string text)
    {
        _template = template;
        _pool = pool;
        _origin = worldPos;
        Age = 0f;
        _position = CurrentPosition;
        Transform.Position = _position;
        Text = text;
        SortingLayer = template.SortingLayer;
        SortingOrder = template.SortingOrder;
        RichText.Parse(text, template.Sprites, _runs);
        Measure(template);
    }

    /// <summary>Moves it on by the frame's scaled time; false once it has gone back to the pool or stopped.</summary>
    internal bool Advance(float dt)
    {
        if (_template is null)
        {
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            return true;
        }
        Age += dt;
        _position = CurrentPosition;
        Transform.Position = _position;
        if (Age < _template.Duration)
        {
            return true;
        }
        _template = null;
        _pool?.Despawn(SceneObject);
        return false;
    }

    // A popup switched off or destroyed from outside stops flying; the pool hands it out afresh.
    protected override void OnDisable() => _template = null;

    internal void Draw(RenderQueue queue)
    {
        if (_template is not { } template || !IsActiveAndEnabled)
        {
            return;
        }
        var opacity = CurrentOpacity;
        if (opacity <= 0f)
        {
            return;
        }
        var scale = CurrentScale;
        var size = template.FontSize * scale;
        var center = _position;
        var x = center.X - _lineWidth * scale / 2f;
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            var width = _widths[i] * scale;
            if (run.IsSprite)
            {
                if (template.Sprites.TryGet(run.SpriteIndex, out var sprite))
                {
                    var draw = new SpriteDraw(sprite, new Vector2(x + width / 2f, center.Y)) { Size = new Vector2(width, size), Tint = Color.White.MultiplyAlpha(opacity) };
                    queue.Sprite(draw, SortingLayer, SortingOrder);
                }
            }
            else
            {
                var outlined = template.OutlineThickness > 0f;
                var draw = new TextDraw(run.Text!, template.Font, size, new Vector2(x, center.Y), template.Color.MultiplyAlpha(opacity))
                {
                    Align = HorizontalAlign.Left,
                    VerticalAlign = VerticalAlign.Middle,
                    OutlineColor = outlined ? template.OutlineColor.MultiplyAlpha(opacity) : default,
                    OutlineThickness = outlined ? template.OutlineThickness * scale : 0f,
                };
                queue.Text(draw, SortingLayer, SortingOrder);
            }
            x += width;
        }
    }

    private void Measure(PopupTemplate template)
    {
        _widths.Clear();
        _lineWidth = 0f;
        foreach (var run in _runs)
        {
            float width;
            if (run.IsSprite)
            {
                width = template.Sprites.TryGet(run.SpriteIndex, out var sprite)
                    ? template.FontSize * sprite.WorldSize.X / sprite.WorldSize.Y
                    : 0f;
            }
            else
            {
                width = EngineServices.Of(SceneObject.Engine).TextMeasurer.Measure(template.Font, template.FontSize, run.Text!).X;
            }
            _widths.Add(width);
            _lineWidth += width;
        }
    }
}
