using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// Something a UI object draws: one per object. It is drawn in tree order (later siblings on top) and,
/// with <see cref="RaycastTarget"/>, it catches the pointer even where it is transparent.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha as 0..1.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = Color.WithAlpha((byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f));
    }

    public UiRect Rect { get; private set; } = null!;

    /// <summary>The state tint a selectable puts on its target graphic.</summary>
    internal Color TransitionTint { get; set; } = Color.White;

    /// <summary>The colour as drawn: own colour, state tint and the groups' alpha.</summary>
    internal Color DrawColor => Color.Multiply(TransitionTint).MultiplyAlpha(Rect.AlphaInHierarchy);

    internal void Submit(UiBatch batch)
    {
        var color = DrawColor;
        var effects = Rect.Effects;
        if (effects is not null)
        {
            foreach (var effect in effects)
            {
                if (effect.IsActiveAndEnabled && !DrawsItself(effect))
                {
                    var effectColor = effect.EffectColor.Multiply(Color.White.WithAlpha(color.A));
                    if (effect.Sprite is { } sprite)
                    {
                        DrawBehind(batch, effect, sprite, effectColor);
                        continue;
                    }
                    foreach (var offset in effect.Offsets)
                    {
                        Draw(batch, offset, effectColor);
                    }
                }
            }
        }
        if (color.IsVisible)
        {
            Draw(batch, Vector2.Zero, color);
        }
    }

    private void DrawBehind(UiBatch batch, Shadow effect, Sprite sprite, Color color)
    {
        var rect = Shifted(Rect.ScreenRect, effect.EffectDistance);
        var spread = effect.Spread;
        var size = new Vector2(rect.Width + 2f * spread, rect.Height + 2f * spread);
        if (size.X > 0f && size.Y > 0f && color.IsVisible)
        {
            batch.Sprite(new SpriteDraw(sprite, rect.Center) { Size = size, Tint = color });
        }
    }

    /// <summary>Draws the graphic shifted by <paramref name="offset"/> screen pixels in <paramref name="color"/>.</summary>
    private protected abstract void Draw(UiBatch batch, Vector2 offset, Color color);

    /// <summary>True for an effect the graphic renders natively instead of by copies (a text outline).</summary>
    private protected virtual bool DrawsItself(Shadow effect) => false;

    private protected static ScreenRect Shifted(ScreenRect rect, Vector2 offset) =>
        rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };

    protected override void Awake()
    {
        Rect = GetOrAddComponent<UiRect>();
        Rect.Graphic = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Rect.Graphic, this))
        {
            Rect.Graphic = null;
        }
    }
}
