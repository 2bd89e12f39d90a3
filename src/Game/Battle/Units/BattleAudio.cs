using LastBasement.Game.Core;

namespace LastBasement.Game.Battle.Units;

/// <summary>The audio manager units play through; registered by its owner, absent in headless runs.</summary>
public static class BattleAudio
{
    public static IBattleAudio? Current
    {
        get => GameContext.Current.Singletons.Get<IBattleAudio>();
        set => GameContext.Current.Singletons.Set(value);
    }
}
