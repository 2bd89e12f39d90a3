using LastBasement.Engine;

namespace LastBasement.Game.Battle.Components;

/// <summary>Hands a short-lived pooled object back to its pool after a while.</summary>
public abstract class AutoDisableComponent : Behaviour
{
    public abstract void AutoDisable(float timeToDisale, string poolName);
}
