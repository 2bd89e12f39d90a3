using R3;

namespace LastBasement.Engine.UI;

/// <summary>A click target: <see cref="OnClick"/> publishes one value per click while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> _clicks = new();

    public Observable<Unit> OnClick => _clicks;

    /// <summary>Runs <paramref name="listener"/> on every click until the returned subscription is disposed.</summary>
    public IDisposable AddListener(Action listener) => _clicks.Subscribe(listener, static (_, run) => run());

    /// <summary>Clicks the button from code, as the pointer would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            _clicks.OnNext(Unit.Default);
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _clicks.Dispose();
    }
}
