using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Shell.Widgets.Buttons;

/// <summary>A labelled button: its label (none keeps the layout's) and its clicks.</summary>
public sealed class CommonButtonViewState : AppViewState, ICommonButtonState
{
    private readonly Subject<Unit> _onClickedSubject = new();

    public Observable<Unit> OnClicked => _onClickedSubject;

    /// <summary>Set before the view is initialised.</summary>
    public string? Name { get; set; }

    public void InvokeClicked() => _onClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal() => _onClickedSubject.Dispose();
}
