/*
 * Stores an on/off state, mirrors it onto the checkmark's Enabled flag and publishes changes.
 * Clicks go through IsOn, which stores and shows the new state before notifying;
 * SetIsOnWithoutNotify does the same silently.
 */
using R3;

namespace LastBasement.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>, the checkmark shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly Subject<bool> _changed = new();
    private bool _isOn;

    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            _changed.OnNext(value);
        }
    }

    public Observable<bool> OnValueChanged => _changed;

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null)
        {
            Checkmark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            IsOn = !_isOn;
        }
    }

    /// <summary>
    /// Shows the stored state on a checkmark that was assigned after the state was set.
    /// </summary>
    protected override void Start() => SetIsOnWithoutNotify(_isOn);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _changed.Dispose();
    }
}
