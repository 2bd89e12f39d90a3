using LastBasement.Engine;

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
}
