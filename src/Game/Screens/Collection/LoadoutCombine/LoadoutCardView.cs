/*
 * Shows one collection card and turns its taps and drags into calls on its view state. Picture,
 * level and cost are bound, while a tap goes out through ILoadoutCardState and a lift through
 * OnCardLifted. The card itself stays in place during a drag: the shared ghost is what moves.
 * Whoever creates the card must set ghost before initialization, because Initialize reads its
 * rect.
 */
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.DragDrop;
using LastBasement.Game.Shell.Widgets.Items;

namespace LastBasement.Game.Screens.Collection.LoadoutCombine;

/// <summary>A loadout card of the collection: tap to see it, drag it (as a ghost) onto a slot's half.</summary>
public sealed class LoadoutCardView : AppView<LoadoutCardViewState>
{
    /// <summary>
    /// Level 7 reads "Lv.7".
    /// </summary>
    public const string LevelFormat = "Lv.{0}";

    public Image image = null!;
    public Text level = null!;
    public Text cost = null!;
    public Button button = null!;
    public Draggable draggable = null!;
    public DragGhost ghost = null!;

    protected override Task Initialize(LoadoutCardViewState viewState)
    {
        this.BindEveryFrame(viewState.ImageResourceKey, key =>
        {
            // A null key means no picture is known yet, so the current sprite stays.
            if (key is not null)
            {
                ItemIcon.LoadNativeSize(image, key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.Level, value => level.Value = RichTextColors.Format(LevelFormat, value));
        this.BindEveryFrame(viewState.Cost, value => cost.Value = NumberText.Of(value));
        button.SetOnClickDestination(((ILoadoutCardState)viewState).InvokeCardClicked);
        draggable.RectTransform = ghost.rect;
        draggable.OnObjectLiftCallback = () =>
        {
            // The sprite is read at lift time, so the ghost shows whatever picture has loaded by
            // then.
            ghost.Show(button.GetComponent<Engine.UI.UiRect>()!, image.Sprite);
            viewState.OnCardLifted?.Invoke(viewState.LoadoutId.Value);
        };
        draggable.UnliftCallback = ghost.Hide;
        return Task.CompletedTask;
    }
}
