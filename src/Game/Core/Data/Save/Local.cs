namespace LastBasement.Game.Core.Data.Save;

/// <summary>Base of the local settings class, kept apart from the user files.</summary>
public abstract class Local<T> : SaveStore
    where T : Local<T>, new()
{
    public static T Instance => GameContext.Current.Singletons.GetOrNew<T>();
}
