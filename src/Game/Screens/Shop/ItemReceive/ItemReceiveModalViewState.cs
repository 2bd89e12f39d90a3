/*
 * Carries data and clicks between the reward modal's presenter and its view. The presenter fills
 * the slots and listens to ConfirmButtonClicked; the view reads the slots and calls
 * InvokeConfirmButtonClicked.
 */
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets.Items;
using R3;

namespace LastBasement.Game.Screens.Shop.ItemReceive;

public sealed class ItemReceiveModalViewState : AppViewState, IItemReceiveModalState
{
    private readonly Subject<Unit> _onConfirmButtonClickedSubject = new();

    public Observable<Unit> ConfirmButtonClicked => _onConfirmButtonClickedSubject;

    /// <summary>One slot per item received, in the order granted; owned by this state.</summary>
    public List<ItemRewardViewState> ItemRewardViewStates { get; } = new();

    public void InvokeConfirmButtonClicked() => _onConfirmButtonClickedSubject.OnNext(Unit.Default);

    /// <summary>
    /// The slots have no other owner, so they are released here with the subject.
    /// </summary>
    protected override void DisposeInternal()
    {
        _onConfirmButtonClickedSubject.Dispose();
        foreach (var slot in ItemRewardViewStates)
        {
            slot.Dispose();
        }
    }
}
