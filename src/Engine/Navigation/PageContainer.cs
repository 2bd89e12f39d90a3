namespace LastBasement.Engine.Navigation;

/// <summary>
/// The page history. A stacked page stays under the pages pushed after it and comes back when they are
/// popped; an unstacked page leaves the history, and is destroyed, once the next page is pushed over it.
/// A covered page is deactivated. Pages slide and cross-fade by default (<see cref="StackTransitions.Pages"/>).
/// </summary>
public sealed class PageContainer : StackContainer<Page>
{
    public PageContainer()
        : base(StackTransitions.Pages)
    {
    }

    /// <summary>Bottom to top.</summary>
    public IReadOnlyList<Page> Pages => Screens;

    private protected override bool HidesCovered => true;

    /// <summary>The first live page container whose object has this name.</summary>
    public static PageContainer? Find(string name) => Find<PageContainer>(name);

    /// <summary>
    /// Loads the layout of <paramref name="key"/> (a <see cref="Prefab"/> in the asset registry, with a
    /// <see cref="Page"/> at its root) and pushes it. <paramref name="onLoad"/> runs once the layout is
    /// instantiated, before the page's load event. Without <paramref name="pageId"/> the container makes one.
    /// </summary>
    public Task Push(string key, bool playAnimation, bool stack = true, string? pageId = null,
        bool loadAsync = true, Action<(string pageId, Page page)>? onLoad = null) =>
        PushScreen(key, playAnimation, stack, pageId, loadAsync, onLoad);
}
