namespace LastBasement.Game.Battle.Effects;

/// <summary>One application of a status effect, copied on every hand-over.</summary>
public readonly record struct EffectBattleInfo(string effectId, float durationEffect, float valueEffect, float tickTime,
    float sourceRate, bool stackable, bool renewable);
