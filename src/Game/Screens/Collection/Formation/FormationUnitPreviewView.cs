/*
 * Shows one slot's state and links its tap and drag widgets to the callbacks held by that state.
 * The ghost is shared by the page and must be assigned before initialization, because the wiring
 * reads its rect straight away. From then on the bound values drive the containers, figure, name
 * and stars, while lifting the figure shows the ghost and reports the slot's index.
 */
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Async;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Screens.Collection.Common;
using LastBasement.Game.Shell.Framework;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.DragDrop;

namespace LastBasement.Game.Screens.Collection.Formation;

/// <summary>
/// A formation slot: the "+" while empty, else the survivor standing on its plinth with its name and stars. A tap on
/// the figure reaches the slot's zone (which empties it); a drag lifts it as a ghost. The rig is loaded again only when
/// its key changes.
/// </summary>
public sealed class FormationUnitPreviewView : AppView<FormationUnitPreviewViewState>
{
    public SceneObject undeployedContainer = null!;
    public SceneObject deployedContainer = null!;
    public FigureGraphic figure = null!;
    public Text name = null!;
    public List<SceneObject> filledStars = new();
    public Button button = null!;
    public Draggable draggable = null!;
    public DropZone previewZone = null!;
    public DragGhost ghost = null!;

    /// <summary>
    /// The key last asked for, recorded before its load ends, so seeing the same key again starts
    /// no second load.
    /// </summary>
    private string? _loadedKey;

    protected override Task Initialize(FormationUnitPreviewViewState viewState)
    {
        this.BindEveryFrame(viewState.IsEmpty, empty =>
        {
            GO.SetActive(undeployedContainer, empty);
            GO.SetActive(deployedContainer, !empty);
        });
        this.BindEveryFrame(viewState.SkeletonResourceKey, key =>
        {
            // A null key leaves the previous figure loaded; hiding it is the job of IsEmpty.
            if (key is not null && key != _loadedKey)
            {
                _loadedKey = key;
                // Not awaited, so the slot finishes initializing without waiting for its figure.
                LoadFigure(key).FireAndForget();
            }
        });
        this.BindEveryFrame(viewState.Name, value => name.Value = value ?? "");
        this.BindEveryFrame(viewState.Star, star => CollectionViews.LightStars(filledStars, star));
        button.SetOnClickDestination(((IFormationUnitPreviewState)viewState).InvokeStageDetailUnitClicked);
        // The draggable gets the ghost's rect in place of its own, so the standing figure keeps
        // its place in the slot.
        draggable.RectTransform = ghost.rect;
        draggable.OnObjectLiftCallback = () =>
        {
            ghost.Show(deployedContainer.GetComponent<UiRect>()!, figure);
            // The callback is looked up at lift time, so one assigned after initialization still
            // runs.
            viewState.OnStartDraggingCallback?.Invoke(previewZone.PositionIndex);
        };
        draggable.UnliftCallback = ghost.Hide;
        // These three are copied once, here: the state's callbacks must be set before the view
        // initializes, and later changes to them do not reach the zone.
        previewZone.UnitPreviewClickedCallback = viewState.OnPreviewClickCallback;
        previewZone.UnitPreviewAddedCallback = viewState.OnPreviewAddedCallback;
        previewZone.UnitPreviewSwapCallback = viewState.OnPreviewSwapCallback;
        return Task.CompletedTask;
    }

    private Task LoadFigure(string key)
    {
        // Skin, animation and looping are set on the figure before its rig is requested.
        figure.Skin = Constant.UnitLobbyConfig.Skin;
        figure.Animation = Constant.UnitLobbyConfig.Animation;
        figure.Loop = true;
        return CollectionViews.LoadFigure(figure, key);
    }
}
