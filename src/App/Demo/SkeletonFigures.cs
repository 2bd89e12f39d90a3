/*
 * Places one figure per spot from the rig files found on disk. Place lists and sorts the rigs and
 * pairs them with the spots, and Stand builds each figure and starts its animation. A rig that
 * fails to load costs only its own figure, and its spot stays empty.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;

namespace LastBasement.App.Demo;

/// <summary>Stands a few of the shipped rigs in the street, playing a looping animation; a missing or broken rig is skipped with a warning.</summary>
internal static class SkeletonFigures
{
    public static void Place(AssetRegistry assets, IReadOnlyList<Vector2> spots)
    {
        var folder = Path.Combine(AppPaths.ContentRoot, "Spines");
        // A missing folder gives an empty list, so it ends in the same warning as an empty folder.
        var rigs = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        if (rigs.Length == 0)
        {
            Log.Warning("No rigs under content/Spines: the street has no skeleton figures");
            return;
        }
        // The file system promises no order, so sorting keeps each rig on the same spot from run
        // to run.
        Array.Sort(rigs, StringComparer.Ordinal);
        for (var i = 0; i < spots.Count && i < rigs.Length; i++)
        {
            Stand(SkeletonAssets.KeyPrefix + Path.GetFileNameWithoutExtension(rigs[i]), spots[i], facingLeft: i % 2 == 1);
        }
    }

    private static void Stand(string key, Vector2 at, bool facingLeft)
    {
        var figure = new SceneObject(key);
        figure.Transform.Position = new Vector3(at, 0f);
        // A scale of -1 on x mirrors the figure.
        figure.Transform.LocalScale = new Vector3(facingLeft ? -1f : 1f, 1f, 1f);
        var skeleton = figure.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataKey = key;
        skeleton.SortingOrder = 20;
        try
        {
            skeleton.Initialize(overwrite: false);
        }
        catch (Exception ex) when (ex is AssetNotFoundException or RigFormatException or IOException)
        {
            Log.Warning("Skeleton figure {0} skipped: {1}", key, ex.Message);
            // The object already exists when loading fails, so it is removed to leave no empty
            // figure behind.
            SceneObject.Destroy(figure);
            return;
        }
        var animations = skeleton.Skeleton.Data.Animations;
        // An idle animation wins over a walk even if it comes later in the list; with neither, the
        // first one is used, and a rig without animations plays none.
        var loop = animations.FirstOrDefault(a => a.Name.Contains("idle", StringComparison.OrdinalIgnoreCase))
            ?? animations.FirstOrDefault(a => a.Name.Contains("walk", StringComparison.OrdinalIgnoreCase))
            ?? animations.FirstOrDefault();
        if (loop is not null)
        {
            skeleton.State.SetAnimation(0, loop, loop: true);
        }
    }
}
