using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>Builds the transition mask above every other canvas, open and off, and keeps it across scene loads.</summary>
public static class TransitionMaskLayout
{
    /// <summary>Above the screens, the loading scene and the input cover of screen transitions.</summary>
    public const int SortOrder = CanvasOrder.Mask + 10;

    public static TransitionUI Build()
    {
        var canvas = UiBuilder.Canvas(nameof(TransitionUI), SortOrder);
        var mask = Centred(UiBuilder.Node(canvas.Transform, "Mask")).Transform;
        mask.LocalScale = new Vector3(TransitionUI.OpenScale);
        var iris = canvas.AddComponent<IrisMask>();
        iris.mask = mask;
        iris.hole = Centred(UiBuilder.Image(canvas.Transform, "Iris", DuskArt.IrisHole).Rect);
        iris.top = Wing(canvas.Transform, "Top");
        iris.bottom = Wing(canvas.Transform, "Bottom");
        iris.left = Wing(canvas.Transform, "Left");
        iris.right = Wing(canvas.Transform, "Right");
        iris.Apply();
        canvas.Enabled = false;

        // Inactive while it is added: the singleton reads its keep-across-loads flag when it wakes.
        canvas.SceneObject.SetActive(false);
        var transition = canvas.AddComponent<TransitionUI>();
        transition.dontDestroyOnLoad = true;
        transition.canvas = canvas;
        transition.mask = mask;
        canvas.SceneObject.SetActive(true);
        return transition;
    }

    private static UiRect Wing(Transform parent, string name) =>
        Centred(UiBuilder.Image(parent, name, UiSkinSprites.White, DuskArt.Iris).Rect);

    private static UiRect Centred(UiRect rect)
    {
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        return rect;
    }
}
