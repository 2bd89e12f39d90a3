using System.Numerics;
using LastBasement.Engine.Rendering;

namespace LastBasement.Engine.UI;

/// <summary>
/// Draws a copy of the object's graphic in <see cref="EffectColor"/> behind it, shifted by <see cref="EffectDistance"/>;
/// with a <see cref="Sprite"/> (a soft shadow) that sprite is drawn instead, grown by <see cref="Spread"/> on each side.
/// </summary>
public class Shadow : Behaviour
{
    private readonly Vector2[] _offsets;
    private Vector2 _distance;

    public Shadow()
        : this(1)
    {
    }

    private protected Shadow(int copies)
    {
        _offsets = new Vector2[copies];
        EffectDistance = new Vector2(3f, 4f);
    }

    public Color EffectColor { get; set; } = new(0, 0, 0, 128);

    /// <summary>A nine-slice sprite drawn behind the graphic instead of a copy of it.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How far the shadow sprite reaches past each edge of the rectangle.</summary>
    public float Spread { get; set; }

    /// <summary>Screen pixels, y down.</summary>
    public Vector2 EffectDistance
    {
        get => _distance;
        set
        {
            _distance = value;
            FillOffsets(_offsets, value);
        }
    }

    internal ReadOnlySpan<Vector2> Offsets => _offsets;

    private protected virtual void FillOffsets(Vector2[] offsets, Vector2 distance) => offsets[0] = distance;

    protected override void Awake() => GetOrAddComponent<UiRect>().AddEffect(this);

    protected override void OnDestroy() => GetComponent<UiRect>()?.RemoveEffect(this);
}
