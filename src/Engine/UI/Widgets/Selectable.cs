using R3;

namespace LastBasement.Engine.UI;

/// <summary>
/// A control the pointer works: it tints its target graphic by state (normal, highlighted under the pointer,
/// pressed, disabled) and answers only while interactable, which needs its own flag and every canvas group
/// above to allow it. Pointer-down and pointer-up are published only while interactable.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Subject<Unit>? _downs;
    private Subject<Unit>? _ups;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the state tints; by default the one on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && Rect.InteractableInHierarchy;

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Observable<Unit> PointerDowns => _downs ??= new Subject<Unit>();

    public Observable<Unit> PointerUps => _ups ??= new Subject<Unit>();

    public UiRect Rect { get; private set; } = null!;

    protected bool IsHovered { get; private set; }

    protected bool IsPressed { get; private set; }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }
        IsPressed = true;
        ApplyTint();
        _downs?.OnNext(Unit.Default);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        ApplyTint();
        if (wasPressed && IsInteractable)
        {
            _ups?.OnNext(Unit.Default);
        }
    }

    protected override void Awake()
    {
        Rect = GetOrAddComponent<UiRect>();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    // Groups above can lock the control at any time, so the tint follows the state every frame.
    protected override void LateUpdate() => ApplyTint();

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyTint();
    }

    protected override void OnDestroy()
    {
        _downs?.Dispose();
        _ups?.Dispose();
    }

    protected void ApplyTint()
    {
        if (TargetGraphic is { } graphic)
        {
            graphic.TransitionTint = Colors.For(State);
        }
    }
}
