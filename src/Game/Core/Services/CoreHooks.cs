namespace LastBasement.Game.Core.Services;

/// <summary>
/// The services the core reaches but does not own. Each is registered by its owner (the localisation is the engine's
/// unless the application registers another), analytics by the SDK wrappers, the audio volumes by the audio manager, and the round rewards
/// by the battle's resource manager while it exists. An absent service is simply not called.
/// </summary>
public static class CoreHooks
{
    public static ILocalization Localization
    {
        get => Hooks.Get<ILocalization>() ?? Registered<ILocalization>(new EngineLocalization());
        set => Hooks.Set(value);
    }

    public static ICoreAnalytics? Analytics
    {
        get => Hooks.Get<ICoreAnalytics>();
        set => Hooks.Set(value);
    }

    public static IAudioVolumes? AudioVolumes
    {
        get => Hooks.Get<IAudioVolumes>();
        set => Hooks.Set(value);
    }

    public static IRoundRewardSource? RoundRewards
    {
        get => Hooks.Get<IRoundRewardSource>();
        set => Hooks.Set(value);
    }

    private static Engine.Framework.TypedStore Hooks => GameContext.Current.Singletons;

    private static T Registered<T>(T service) where T : class
    {
        Hooks.Set(service);
        return service;
    }
}
