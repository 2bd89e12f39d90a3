namespace LastBasement.Engine.Navigation;

/// <summary>The root component of a screen layout that a container loads: a page, a modal or a sheet.</summary>
public abstract class NavigationScreen : Behaviour
{
    private IScreenTransitionTarget? _detached;

    /// <summary>The layout's name: the last segment of its key without ".prefab".</summary>
    public string Identifier { get; private set; } = "";

    /// <summary>The id the container knows the screen by: the caller's, or one the container made.</summary>
    public string ScreenId { get; private set; } = "";

    /// <summary>What transitions move: a component of the layout root implementing the interface, else a detached pair.</summary>
    public IScreenTransitionTarget TransitionTarget =>
        GetComponent<IScreenTransitionTarget>() ?? (_detached ??= new DetachedTransitionTarget());

    internal void Bind(string identifier, string screenId)
    {
        Identifier = identifier;
        ScreenId = screenId;
    }
}
