using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Widgets.DragDrop;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>
/// What follows the pointer while a card, a slot or a loadout half is dragged: a picture of it on the page's drag
/// layer, above everything and outside every scroll mask. The dragged item stays in its cell; the draggable moves this
/// ghost's rectangle. The ghost takes no pointer, so the drop reaches the zone under it.
/// </summary>
public sealed class DragGhost : Behaviour
{
    public UiRect rect = null!;
    public Image picture = null!;
    public FigureGraphic figure = null!;

    private UiRect? _source;

    /// <summary>Shows <paramref name="sprite"/> over the item's rectangle.</summary>
    public void Show(UiRect item, Sprite? sprite)
    {
        Place(item);
        picture.Sprite = sprite;
        picture.SceneObject.SetActive(sprite is not null);
        figure.SceneObject.SetActive(false);
    }

    /// <summary>Shows a copy of the figure over the item's rectangle, standing as the item's does.</summary>
    public void Show(UiRect item, FigureGraphic source)
    {
        Place(item);
        picture.SceneObject.SetActive(false);
        if (source.Data is null)
        {
            return;
        }
        figure.SceneObject.SetActive(true);
        figure.Data = source.Data;
        figure.Skin = source.Skin;
        figure.Animation = source.Animation;
        figure.Transform.LocalScale = source.Transform.LossyScale;
        figure.Rebuild();
    }

    public void Hide()
    {
        _source = null;
        SceneObject.SetActive(false);
    }

    // A drop that rebuilds the list destroys the dragged card before its drag can end: the ghost goes with it.
    protected override void Update()
    {
        if (_source is { IsDestroyed: true })
        {
            Hide();
        }
    }

    private void Place(UiRect item)
    {
        _source = item;
        var screen = item.ScreenRect;
        var factor = Draggable.DragFactor;
        rect.Place(Alignment.UpperLeft, new Vector2(screen.X, -screen.Y) * factor, new Vector2(screen.Width, screen.Height) * factor);
        SceneObject.SetActive(true);
    }

    /// <summary>The drag layer: the page's last child, holding the hidden ghost.</summary>
    public static DragGhost Layer(Transform pageView)
    {
        var layer = UiBuilder.Node(pageView, "DragLayer");
        layer.Stretch();
        var ghostRect = UiBuilder.Node(layer.Transform, "DragGhost");
        var ghost = ghostRect.AddComponent<DragGhost>();
        ghost.rect = ghostRect;
        ghost.picture = UiBuilder.Image(ghostRect.Transform, "Picture", null, Color.White.WithAlpha(230));
        ghost.picture.RaycastTarget = false;
        ghost.picture.PreserveAspect = true;
        ghost.picture.Rect.Stretch();
        ghost.figure = new SceneObject("Figure", ghostRect.Transform).AddComponent<FigureGraphic>();
        ghost.figure.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 40f), new Vector2(10f, 10f));
        ghost.figure.Loop = true;
        ghostRect.SceneObject.SetActive(false);
        return ghost;
    }
}
