/*
 * Carries the intro dialog's data to the view and its close request back. Text and picture keys
 * are writable reactive properties that start as null, which the view shows as empty text or no
 * load. The close click enters through the interface and leaves as an observable, so subscribers
 * cannot raise it themselves.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.UnitIntro;

/// <summary>A new survivor's introduction: figure, name, story, role and groups.</summary>
public sealed class UnitIntroModalViewState : AppViewState, IUnitIntroModalState
{
    private readonly Subject<Unit> _onReturnButtonClickedSubject = new();

    public ReactiveProperty<string?> RoleResourceKey { get; } = new();

    public ReactiveProperty<string?> RoleName { get; } = new();

    public ReactiveProperty<string?> SurvivorName { get; } = new();

    public ReactiveProperty<string?> SurvivorDescription { get; } = new();

    public ReactiveProperty<string?> SkeletonResourceKey { get; } = new();

    public Observable<Unit> ReturnButtonClicked => _onReturnButtonClickedSubject;

    /// <summary>
    /// Owned by this state once added: DisposeInternal disposes the entries, so a group state must
    /// not be shared with another dialog.
    /// </summary>
    public List<SurvivorGroupState> SurvivorGroupStates { get; } = new();

    /// <summary>
    /// Explicit, so code holding the class type does not see it and has to go through the
    /// interface.
    /// </summary>
    void IUnitIntroModalState.InvokeReturnButtonClicked() => _onReturnButtonClickedSubject.OnNext(Unit.Default);

    protected override void DisposeInternal()
    {
        RoleResourceKey.Dispose();
        RoleName.Dispose();
        SurvivorName.Dispose();
        SurvivorDescription.Dispose();
        SkeletonResourceKey.Dispose();
        _onReturnButtonClickedSubject.Dispose();
        foreach (var group in SurvivorGroupStates)
        {
            group.Dispose();
        }
    }
}
