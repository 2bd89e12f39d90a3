namespace LastBasement.Game.Core.Services.Torva;

/// <summary>A plain lazy singleton: created on first access with its parameterless constructor, never released.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => GameContext.Current.Singletons.GetOrNew<T>();
}
