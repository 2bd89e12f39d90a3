/*
 * Turns a string into positioned glyph runs and inline sprites, and submits them to the UI batch.
 * Work is cached in two stages: a change of text or of the rich text flag makes the runs stale,
 * and stale runs, changed settings, another measurer or another sheet make the layout stale. Draw
 * brings both up to date through EnsureLayout before it reads the pieces. Pieces and LineCount do
 * not trigger that step, so they describe the last layout until EnsureLayout runs again.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.UI;

/// <summary>
/// Text in the object's rectangle: font, size, colour, alignment, word wrap, and what to do with text that
/// does not fit. Rich text (on by default) colours runs with <c>&lt;color=#RRGGBB&gt;</c> and shows inline sprites
/// with <c>&lt;sprite=N&gt;</c> from <see cref="SpriteSheet"/> (or the default sheet). Not a raycast target by default.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<RichTextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private string _value = "";
    private bool _runsDirty = true;
    /// <summary>
    /// The inputs of the last build; EnsureLayout compares them with the current ones, which is why
    /// the plain auto-properties below need no dirty flag.
    /// </summary>
    private TextSettings _laidOut;
    private ITextMeasurer? _laidOutWith;
    private UiSpriteSheet? _laidOutSheet;
    private bool _layoutDirty = true;
    private bool _richText = true;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            // Assigning equal text keeps the runs and the layout, so a caller may set the same
            // value every frame without a rebuild.
            if (!string.Equals(_value, value, StringComparison.Ordinal))
            {
                _value = value;
                _runsDirty = true;
            }
        }
    }

    public Font Font { get; set; } = Font.Text;

    /// <summary>Line height of the glyphs in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _runsDirty = true;
            }
        }
    }

    public UiSpriteSheet? SpriteSheet { get; set; }

    /// <summary>The pieces as last laid out, offsets from the rectangle's top-left in canvas units.</summary>
    public IReadOnlyList<TextPiece> Pieces => _layout.Pieces;

    public int LineCount => _layout.LineCount;

    /// <summary>Lays the text out now if anything it depends on changed.</summary>
    public void EnsureLayout(ITextMeasurer measurer)
    {
        if (_runsDirty)
        {
            _runsDirty = false;
            // The settings compared below do not include the text, so a new parse has to force the
            // layout itself.
            _layoutDirty = true;
            if (_richText)
            {
                UI.RichText.Parse(_value, _runs);
            }
            else
            {
                _runs.Clear();
                // Empty text leaves no runs at all rather than one empty run.
                if (_value.Length > 0)
                {
                    _runs.Add(new RichTextRun(_value, null));
                }
            }
        }
        var settings = new TextSettings(Font, FontSize, LineSpacing, Rect.Size, Wrap, Overflow, Alignment);
        var sheet = SpriteSheet ?? UiSpriteSheet.Default;
        // Measurer and sheet are compared by identity: another instance forces a rebuild even if
        // its contents are equal.
        if (!_layoutDirty && settings == _laidOut && ReferenceEquals(measurer, _laidOutWith) && ReferenceEquals(sheet, _laidOutSheet))
        {
            return;
        }
        _layoutDirty = false;
        _laidOut = settings;
        _laidOutWith = measurer;
        _laidOutSheet = sheet;
        _layout.Build(_runs, settings, measurer, sheet);
    }

    private protected override void Draw(UiBatch batch, Vector2 offset, Color color)
    {
        EnsureLayout(batch.Measurer);
        var rect = Shifted(Rect.ScreenRect, offset);
        // ScreenRect is normalised to a positive size even under negative scale, so the offsets
        // from its top-left need positive factors too.
        var scale = new Vector2(MathF.Abs(Rect.WorldScale.X), MathF.Abs(Rect.WorldScale.Y));
        // Glyph size follows the vertical scale: a font size of 32 at scale 0.5 draws at 16.
        var size = FontSize * scale.Y;
        if (size <= 0f)
        {
            return;
        }
        // A non-zero offset marks a copy pass, drawn entirely in the passed colour and without an
        // outline.
        var isCopy = offset != Vector2.Zero;
        var outline = isCopy ? null : FindOutline();
        var alpha = color.A / 255f;
        var pieces = _layout.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var position = rect.Min + piece.Offset * scale;
            // A run with its own colour takes just the alpha of the passed colour, so it still
            // fades with the rest: alpha 51 gives a factor of 0.2.
            var pieceColor = isCopy || piece.Color is null ? color : piece.Color.Value.MultiplyAlpha(alpha);
            if (piece.Sprite is { } sprite)
            {
                var spriteSize = new Vector2(piece.Width * scale.X, size);
                // The piece position is a top-left corner while the sprite is placed by its
                // centre, hence the half size.
                batch.Sprite(new SpriteDraw(sprite, position + spriteSize / 2f)
                {
                    Size = spriteSize,
                    Tint = isCopy ? color : Color.White.MultiplyAlpha(alpha),
                });
                continue;
            }
            var draw = new TextDraw(piece.Text, Font, size, position, pieceColor);
            if (outline is not null)
            {
                draw = draw.WithOutline(outline.EffectColor.MultiplyAlpha(alpha), outline.EffectDistance.X * scale.X);
            }
            batch.Text(draw);
        }
    }

    /// <summary>
    /// Outlines are claimed here because Draw hands them to the batch together with the glyphs.
    /// </summary>
    private protected override bool DrawsItself(Shadow effect) => effect is Outline;

    /// <summary>
    /// Returns the first active outline in effect order; later ones have no influence. The effect
    /// list is null until an effect has been added.
    /// </summary>
    private Outline? FindOutline()
    {
        var effects = Rect.Effects;
        if (effects is null)
        {
            return null;
        }
        foreach (var effect in effects)
        {
            if (effect is Outline outline && outline.IsActiveAndEnabled)
            {
                return outline;
            }
        }
        return null;
    }
}
