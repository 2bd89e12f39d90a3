/*
 * Resolves a path in two stages: one walks the object tree by name, the other rejects unusable
 * objects and computes a point for the rest. The path's index is applied last, so #2 means the
 * second usable match and hidden namesakes do not shift the count. No result is kept between
 * calls, so a repeated lookup reflects the tree at that moment.
 */
using System.Numerics;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.UiScript;

/// <summary>
/// Finds the objects a <see cref="UiPath"/> names among the loaded scenes and the objects kept across loads, in
/// tree order, keeping only the active, visible and interactable ones. A UI object's point is the centre of its
/// on-screen part (inside its mask); a world object's is its position through the camera.
/// </summary>
public sealed class UiPathLookup(EngineLoop engine, WorldCamera camera)
{
    private static readonly ScreenRect Screen = new(0f, 0f, ReferenceScreen.Width, ReferenceScreen.Height);

    /// <summary>The path's N-th usable match, or none.</summary>
    public UiTarget? Find(UiPath path)
    {
        var usable = FindAll(path);
        // Index counts from 1: with two usable matches, #2 reads slot 1 and #3 gives null instead
        // of throwing.
        return usable.Count >= path.Index ? usable[path.Index - 1] : null;
    }

    /// <summary>Every usable match, in tree order.</summary>
    public IReadOnlyList<UiTarget> FindAll(UiPath path)
    {
        var found = new List<UiTarget>();
        foreach (var match in Matches(path))
        {
            if (Usable(match) is { } target)
            {
                found.Add(target);
            }
        }
        return found;
    }

    private IEnumerable<SceneObject> Matches(UiPath path)
    {
        var names = path.Names;
        var level = AllObjects().Where(o => Names(o, names[0])).ToList();
        if (names.Count == 1)
        {
            return level;
        }
        // In A/B/C/D this handles B and C; with two names it does not run.
        for (var i = 1; i < names.Count - 1; i++)
        {
            var name = names[i];
            level = level.SelectMany(o => o.Transform.Children).Select(t => t.SceneObject).Where(o => o.Name == name).ToList();
        }
        var last = names[^1];
        // When one A lies inside another, A/B reaches the inner B from both; without Distinct it
        // would take two places in the count.
        return level.SelectMany(Descendants).Where(o => o.Name == last).Distinct();
    }

    private static bool Names(SceneObject o, string name) =>
        o.Name == name || o.GetComponent<NavigationScreen>() is { } screen && screen.Identifier == name;

    private IEnumerable<SceneObject> AllObjects()
    {
        var scenes = engine.Scenes;
        foreach (var scene in scenes.LoadedScenes.Append(scenes.Persistent))
        {
            foreach (var root in scene.RootObjects.ToArray())
            {
                yield return root;
                foreach (var below in Descendants(root))
                {
                    yield return below;
                }
            }
        }
    }

    /// <summary>
    /// Depth first, parent before child: a child B holding C, then a sibling D, come out as B, C,
    /// D.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject o)
    {
        foreach (var child in o.Transform.Children.ToArray())
        {
            yield return child.SceneObject;
            foreach (var below in Descendants(child.SceneObject))
            {
                yield return below;
            }
        }
    }

    private UiTarget? Usable(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy)
        {
            return null;
        }
        var rect = o.GetComponent<UiRect>();
        if (rect is null)
        {
            // Without a UiRect only the position counts; no mask, alpha or interactable test
            // applies.
            var point = camera.WorldToScreen(new Vector2(o.Transform.Position.X, o.Transform.Position.Y));
            return Screen.Contains(point) ? new UiTarget(o, point) : null;
        }
        // Cutting to the screen first moves the point: a rect spanning x -100 to 100 is tapped at
        // 50, not 0.
        var shown = rect.ScreenRect.Intersect(Screen);
        if (rect.HasClip)
        {
            shown = shown.Intersect(rect.Clip);
        }
        // A Selectable decides alone; the inherited flags count only for objects that have none.
        var interactable = o.GetComponent<Selectable>() is { } selectable
            ? selectable.IsInteractable
            : rect.InteractableInHierarchy && rect.BlocksRaycastsInHierarchy;
        return shown.IsEmpty || rect.AlphaInHierarchy <= 0f || !interactable ? null : new UiTarget(o, shown.Center);
    }
}
