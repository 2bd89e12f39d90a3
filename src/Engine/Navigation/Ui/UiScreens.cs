using LastBasement.Engine.UI;

namespace LastBasement.Engine.Navigation;

/// <summary>
/// Puts navigation on the UI: containers on their own canvases (pages under modals under the transition
/// mask), and screen layout roots that fill their container and fade and slide through a canvas group.
/// </summary>
public static class UiScreens
{
    /// <summary>A page container on a full-screen canvas at <see cref="CanvasOrder.Pages"/>.</summary>
    public static PageContainer PageContainer(string name) => OnCanvas<PageContainer>(name, CanvasOrder.Pages);

    /// <summary>A modal container on a full-screen canvas at <see cref="CanvasOrder.Modals"/>.</summary>
    public static ModalContainer ModalContainer(string name) => OnCanvas<ModalContainer>(name, CanvasOrder.Modals);

    /// <summary>A sheet container filling <paramref name="parent"/> (a region of a page).</summary>
    public static SheetContainer SheetContainer(Transform parent, string name) =>
        UiBuilder.Node(parent, name).Stretch().AddComponent<SheetContainer>();

    /// <summary>
    /// A full-screen canvas at <see cref="CanvasOrder.Mask"/> that catches every press while a container is in
    /// transition, so neither the UI nor the world under it acts on a screen that is coming or going.
    /// </summary>
    public static TransitionMask TransitionMask(string name = "Transition Mask")
    {
        var canvas = UiBuilder.Canvas(name, CanvasOrder.Mask);
        var cover = UiBuilder.Image(canvas.Transform, "Cover", null, Rendering.Color.Transparent);
        cover.Rect.Stretch();
        return cover.AddComponent<TransitionMask>();
    }

    /// <summary>
    /// Makes <paramref name="root"/> (the object with the screen component) a UI screen root: it fills its
    /// container and its transitions move a canvas group's alpha and the rect's position. Layouts call this
    /// when they build their root.
    /// </summary>
    public static UiRect Root(SceneObject root)
    {
        var rect = root.GetOrAddComponent<UiRect>().Stretch();
        root.GetOrAddComponent<CanvasGroup>();
        root.GetOrAddComponent<UiScreenTransitionTarget>();
        return rect;
    }

    private static T OnCanvas<T>(string name, int order)
        where T : ScreenContainer, new() =>
        UiBuilder.Canvas(name, order).SceneObject.AddComponent<T>();
}
