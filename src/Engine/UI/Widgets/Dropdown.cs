/*
 * Keeps a list of option texts and a chosen index, and builds the popup from scratch each time it
 * opens. A pointer click reaches Show, each item built there calls Choose, and Choose closes the
 * popup before it sets Value. Value and SetOptions both go through SetValueWithoutNotify, which
 * keeps the index in range and the caption in step; only the Value setter publishes a change.
 */
using System.Numerics;
using LastBasement.Engine.Rendering;
using R3;

namespace LastBasement.Engine.UI;

/// <summary>
/// A caption showing the chosen option; a click opens the list of options above every other canvas, a click
/// on an option chooses it and closes the list, and a click anywhere else just closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<string> _options = new();
    private readonly Subject<int> _changed = new();
    private Canvas? _list;
    private int _value;

    public Text? CaptionText { get; set; }

    public float ItemHeight { get; set; } = 64f;

    public IReadOnlyList<string> Options => _options;

    public int Value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            // Compares after clamping, so with three options and index 2 chosen, setting 9
            // publishes nothing.
            if (clamped == _value)
            {
                return;
            }
            SetValueWithoutNotify(clamped);
            _changed.OnNext(clamped);
        }
    }

    /// <summary>The chosen option's text, or "" without options.</summary>
    public string SelectedText => _value >= 0 && _value < _options.Count ? _options[_value] : "";

    public Observable<int> OnValueChanged => _changed;

    /// <summary>
    /// The destroyed check covers a popup that went away without Hide, which leaves the reference
    /// set.
    /// </summary>
    public bool IsOpen => _list is { IsDestroyed: false };

    public void SetOptions(IEnumerable<string> options)
    {
        _options.Clear();
        _options.AddRange(options);
        // Fits the old index to the new options and refreshes the caption without an event: index
        // 4 becomes 1 when two options remain.
        SetValueWithoutNotify(_value);
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Clamp(value);
        if (CaptionText is not null)
        {
            CaptionText.Value = SelectedText;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable && !IsOpen)
        {
            Show();
        }
    }

    /// <summary>Opens the list under the caption, on a canvas of its own above everything.</summary>
    public void Show()
    {
        if (IsOpen || _options.Count == 0)
        {
            return;
        }
        _list = UiBuilder.Canvas("Dropdown List", CanvasOrder.Popup, Transform);
        var blocker = UiBuilder.Image(_list.Transform, "Blocker", null, Color.Transparent);
        blocker.Rect.Stretch();
        // The blocker is made before the panel, so that clicks on options reach the items and only
        // clicks elsewhere close the list.
        blocker.AddComponent<Button>().AddListener(Hide);
        var caption = Rect.ScreenRect;
        var panel = UiBuilder.Panel(_list.Transform, "Options", UiSkin.PanelDeep);
        panel.Rect.AnchorMin = Vector2.Zero;
        panel.Rect.AnchorMax = Vector2.Zero;
        panel.Rect.Pivot = new Vector2(0f, 1f);
        // Screen y runs down and anchored y runs up, hence the flip: a caption bottom at 300 on a
        // height of 1000 gives 700. The top-left pivot then hangs the panel from the caption's
        // lower edge.
        panel.Rect.AnchoredPosition = new Vector2(caption.X, Rendering.ReferenceScreen.Height - caption.Bottom);
        // The extra 16 is the column's padding of 8 above and below: three items of 64 need 208.
        panel.Rect.SizeDelta = new Vector2(caption.Width, _options.Count * ItemHeight + 16f);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(8f);
        column.ControlChildWidth = true;
        for (var i = 0; i < _options.Count; i++)
        {
            // The listener needs its own copy; capturing the loop variable would give every item
            // its final value.
            var index = i;
            var item = UiBuilder.Button(panel.Transform, "Item " + i, _options[i], i == _value ? UiSkin.Accent : UiSkin.PanelLight);
            item.Rect.SizeDelta = new Vector2(0f, ItemHeight);
            item.AddListener(() => Choose(index));
        }
    }

    public void Hide()
    {
        if (_list is not null)
        {
            SceneObject.Destroy(_list.SceneObject);
            _list = null;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _changed.Dispose();
    }

    private void Choose(int index)
    {
        // Closing first lets subscribers of the change run with the list already shut.
        Hide();
        Value = index;
    }

    /// <summary>
    /// Without options the upper bound would be -1, for which Math.Clamp throws, so the index rests
    /// at 0.
    /// </summary>
    private int Clamp(int value) => _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
}
