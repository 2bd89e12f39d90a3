using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>Scene-object helpers for views.</summary>
public static class GO
{
    /// <summary>Sets the object's own active flag, skipping the activation pass when it already has that value.</summary>
    public static void SetActive(SceneObject go, bool active)
    {
        if (go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }

    /// <summary>Destroys every child of <paramref name="parent"/>; they stay in place until the end of the frame.</summary>
    public static void Clear(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            SceneObject.Destroy(parent.GetChild(i).SceneObject);
        }
    }

    /// <summary>Makes the image fill its parent's rectangle.</summary>
    public static void StretchImage(Image image)
    {
        image.Rect.AnchorMin = Vector2.Zero;
        image.Rect.AnchorMax = Vector2.One;
        image.Rect.SizeDelta = Vector2.Zero;
    }
}
