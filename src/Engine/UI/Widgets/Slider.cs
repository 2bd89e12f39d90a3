/*
 * Holds one number from 0 to 1 and mirrors it onto whichever of the fill rectangle, fill image and
 * handle are assigned. Presses and drags meet in SetFromPointer, which turns the pointer's place
 * into a value along Direction and assigns Value. Value publishes only real changes, after
 * SetValueWithoutNotify has stored the number and UpdateVisuals has redrawn the parts.
 */
using System.Numerics;
using R3;

namespace LastBasement.Engine.UI;

/// <summary>
/// A value from 0 to 1 shown by a fill rectangle (its anchors follow the value), a filled image, and a handle;
/// pressing or dragging inside the slider sets the value under the pointer while interactable.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private readonly Subject<float> _changed = new();
    private float _value;

    /// <summary>
    /// Changing this does not redraw; the parts follow at Start or the next time a value is stored.
    /// </summary>
    public SliderDirection Direction { get; set; }

    public UiRect? FillRect { get; set; }

    /// <summary>A filled image whose fill amount follows the value, instead of or beside the fill rectangle.</summary>
    public Image? FillImage { get; set; }

    public UiRect? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            // A drag held beyond the end keeps clamping to the same number, so it publishes once.
            if (clamped == _value)
            {
                return;
            }
            SetValueWithoutNotify(clamped);
            _changed.OnNext(clamped);
        }
    }

    public Observable<float> OnValueChanged => _changed;

    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(value, 0f, 1f);
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base call publishes the pointer-down first, so its subscribers still see the old
        // value.
        base.OnPointerDown(eventData);
        SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => SetFromPointer(eventData.Position);

    protected override void Start() => UpdateVisuals();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _changed.Dispose();
    }

    private void SetFromPointer(Vector2 position)
    {
        // Checked on every press and drag event, so a slider locked in mid-drag stops following
        // the pointer.
        if (!IsInteractable)
        {
            return;
        }
        var at = Rect.ScreenToNormalized(position);
        // The reversed directions measure from the far edge: at X 0.25, RightToLeft gives 0.75.
        // Results outside 0 to 1 are left to Value to clamp.
        Value = Direction switch
        {
            SliderDirection.RightToLeft => 1f - at.X,
            SliderDirection.BottomToTop => at.Y,
            SliderDirection.TopToBottom => 1f - at.Y,
            _ => at.X,
        };
    }

    private void UpdateVisuals()
    {
        var v = _value;
        // At 0.3, the default case fills x from 0 to 0.3, while RightToLeft fills from 0.7 to 1
        // with the handle at 0.7.
        var (fillMin, fillMax, handle) = Direction switch
        {
            SliderDirection.RightToLeft => (new Vector2(1f - v, 0f), Vector2.One, new Vector2(1f - v, 0.5f)),
            SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1f, v), new Vector2(0.5f, v)),
            SliderDirection.TopToBottom => (new Vector2(0f, 1f - v), Vector2.One, new Vector2(0.5f, 1f - v)),
            _ => (Vector2.Zero, new Vector2(v, 1f), new Vector2(v, 0.5f)),
        };
        if (FillRect is not null)
        {
            FillRect.AnchorMin = fillMin;
            FillRect.AnchorMax = fillMax;
            // Zero offset and zero size delta make the rectangle match its anchors exactly.
            FillRect.AnchoredPosition = Vector2.Zero;
            FillRect.SizeDelta = Vector2.Zero;
        }
        if (FillImage is not null)
        {
            FillImage.FillAmount = v;
        }
        if (HandleRect is not null)
        {
            var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
            // The handle's anchors meet at the value on the sliding axis and span the other axis
            // in full, replacing the 0.5 above. Its size delta is left alone.
            HandleRect.AnchorMin = vertical ? handle with { X = 0f } : handle with { Y = 0f };
            HandleRect.AnchorMax = vertical ? handle with { X = 1f } : handle with { Y = 1f };
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}
