using LastBasement.Game.Core;

namespace LastBasement.Game.Battle.Flow;

/// <summary>Where the battle sends its analytics; nothing is sent while none is registered.</summary>
public static class BattleAnalytics
{
    public static IBattleAnalytics? Current
    {
        get => GameContext.Current.Singletons.Get<IBattleAnalytics>();
        set => GameContext.Current.Singletons.Set(value);
    }
}
