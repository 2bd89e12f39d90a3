namespace LastBasement.Engine.UI;

/// <summary>
/// Fades, locks or lets the pointer through a whole subtree: the alpha multiplies every graphic below, a
/// non-interactable group makes every selectable below non-interactable, and a group that does not block
/// raycasts makes its graphics invisible to hit-testing. Nested groups combine.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal UiInherited Apply(in UiInherited parent)
    {
        var baseState = IgnoreParentGroups ? UiInherited.Root with { HasClip = parent.HasClip, Clip = parent.Clip } : parent;
        return baseState with
        {
            Alpha = baseState.Alpha * _alpha,
            Interactable = baseState.Interactable && Interactable,
            BlocksRaycasts = baseState.BlocksRaycasts && BlocksRaycasts,
        };
    }

    protected override void Awake() => GetOrAddComponent<UiRect>().Group = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null && ReferenceEquals(rect.Group, this))
        {
            rect.Group = null;
        }
    }
}
