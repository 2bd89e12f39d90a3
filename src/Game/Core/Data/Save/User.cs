namespace LastBasement.Game.Core.Data.Save;

/// <summary>Base of the user save classes: one object per class, created on first access and never replaced.</summary>
public abstract class User<T> : SaveStore
    where T : User<T>, new()
{
    public static T Instance => GameContext.Current.Singletons.GetOrNew<T>();
}
