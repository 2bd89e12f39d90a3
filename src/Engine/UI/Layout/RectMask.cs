namespace LastBasement.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle: drawing and hit-testing. Graphics wholly outside are skipped;
/// the rest are submitted with the clip so the backend can scissor them.
/// </summary>
public sealed class RectMask : Behaviour
{
    protected override void Awake() => GetOrAddComponent<UiRect>().Mask = this;

    protected override void OnDestroy()
    {
        var rect = GetComponent<UiRect>();
        if (rect is not null && ReferenceEquals(rect.Mask, this))
        {
            rect.Mask = null;
        }
    }
}
