/*
 * Holds what one survivor card shows and passes its clicks on. The presenter fills the values and
 * subscribes to OnSurvivorCardClicked; the view reads them and calls the interface method, which
 * fires the subject.
 */
using LastBasement.Game.Shell.Framework;
using R3;

namespace LastBasement.Game.Screens.Collection.SurvivorList;

/// <summary>One card of the list: the survivor's portrait, frames, name and marks.</summary>
public sealed class SurvivorCardViewState : AppViewState, ISurvivorCardState
{
    private readonly Subject<Unit> _onSurvivorCardClicked = new();

    /// <summary>The survivor the card stands for; its copy is named after it.</summary>
    public int SurvivorId { get; init; }

    public ReactiveProperty<string?> PotraitResourceKey { get; } = new();

    public ReactiveProperty<bool> IsLocked { get; } = new();

    public ReactiveProperty<bool> InUse { get; } = new();

    public ReactiveProperty<bool> Upgradeable { get; } = new();

    public ReactiveProperty<int> Rarity { get; } = new();

    public ReactiveProperty<int> Awaken { get; } = new();

    public ReactiveProperty<int> Rank { get; } = new();

    public ReactiveProperty<string?> UnitName { get; } = new();

    /// <summary>
    /// Typed as Observable, so subscribers see no OnNext and clicks come in through
    /// ISurvivorCardState.
    /// </summary>
    public Observable<Unit> OnSurvivorCardClicked => _onSurvivorCardClicked;

    /// <summary>
    /// Explicit, so it can be called only through the interface and stays off the class's own
    /// surface.
    /// </summary>
    void ISurvivorCardState.InvokeSurvivorCardClicked() => _onSurvivorCardClicked.OnNext(Unit.Default);

    /// <summary>
    /// A reactive property or subject added to this class has to be disposed here too.
    /// </summary>
    protected override void DisposeInternal()
    {
        PotraitResourceKey.Dispose();
        IsLocked.Dispose();
        InUse.Dispose();
        Upgradeable.Dispose();
        Rarity.Dispose();
        Awaken.Dispose();
        Rank.Dispose();
        UnitName.Dispose();
        _onSurvivorCardClicked.Dispose();
    }
}
