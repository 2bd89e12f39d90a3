using System.Runtime.CompilerServices;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>
/// Loads icons and skeletons by asset key for views. A load that fails (no asset under the key, or one of
/// another kind) is one info line, never an exception; loaded assets stay loaded.
/// </summary>
public static class AssetLoadUtility
{
    public const string FailedLoadMessage = "Failed to load asset with key: {0}";

    private static readonly ConditionalWeakTable<object, object> LatestRequests = new();

    /// <summary>The asset under <paramref name="key"/>, or none after logging the failure.</summary>
    public static async Task<TAsset?> ExceptionHandledLoad<TAsset>(string key)
        where TAsset : class
    {
        try
        {
            return await Assets.LoadAsync<TAsset>(key);
        }
        catch (Exception ex) when (ex is AssetNotFoundException or InvalidCastException)
        {
            Log.Info(FailedLoadMessage, key);
            return null;
        }
    }

    /// <summary>
    /// Loads into a UI element with <paramref name="assign"/>. Nothing is assigned when the load failed, when
    /// the element was destroyed meanwhile, or when a later load was asked for the same element, so a slow
    /// old icon can never overwrite a newer one.
    /// </summary>
    public static async Task ExceptionHandledLoad<TTarget, TAsset>(TTarget target, string key, Action<TTarget, TAsset> assign)
        where TTarget : Behaviour
        where TAsset : class
    {
        var request = new object();
        LatestRequests.AddOrUpdate(target, request);
        var asset = await ExceptionHandledLoad<TAsset>(key);
        if (asset is null || target.IsDestroyed || !LatestRequests.TryGetValue(target, out var latest) || latest != request)
        {
            return;
        }
        assign(target, asset);
    }

    /// <summary>Loads the sprite under <paramref name="key"/> into the image.</summary>
    public static Task ExceptionHandledLoad(Image image, string key) =>
        ExceptionHandledLoad<Image, Sprite>(image, key, static (target, sprite) => target.Sprite = sprite);

    /// <summary>
    /// Loads the rig under <paramref name="key"/> into the graphic without rebuilding it: the caller sets
    /// skin, animation and scale, then rebuilds.
    /// </summary>
    public static Task ExceptionHandledLoad(FigureGraphic graphic, string key)
    {
        SkeletonAssets.TryRegister(EngineLoop.Require().Assets, key);
        return ExceptionHandledLoad<FigureGraphic, SkeletonData>(graphic, key, static (target, data) => target.Data = data);
    }

    /// <summary>The sprite under <paramref name="key"/>, or <paramref name="current"/> when the load failed.</summary>
    public static async Task<Sprite?> ExceptionHandledLoad(Sprite? current, string key) =>
        await ExceptionHandledLoad<Sprite>(key) ?? current;
}
