using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>What every collection page is laid out in: the page over the lobby dusk, its top bar's return and home buttons and title.</summary>
internal static class PageShell
{
    /// <summary>The page's root with its page and root view linked, the return and home buttons, and the title when a key is given.</summary>
    public static (SceneObject Root, TView View, Button Return, Button Home) Build<TPage, TView, TState>(string? titleKey, float homeFromRight = 90f)
        where TPage : Page<TView, TState>, new()
        where TView : AppView<TState>, new()
        where TState : AppViewState
    {
        var (root, viewObject) = CollectionLayout.Screen(typeof(TPage).Name, typeof(TView).Name);
        var page = root.AddComponent<TPage>();
        var view = viewObject.AddComponent<TView>();
        page.root = view;
        var back = CollectionLayout.ReturnButton(viewObject.Transform);
        if (titleKey is not null)
        {
            CollectionLayout.TitleText(viewObject.Transform, titleKey);
        }
        return (root, view, back, CollectionLayout.HomeButton(viewObject.Transform, homeFromRight));
    }

    /// <summary>The gold and experience the player holds, on the top bar's right.</summary>
    public static (Text Gold, Text Experience) Resources(Transform parent) =>
        (CollectionLayout.Resource(parent, "UserGold", Constant.GoldId, new Vector2(-760f, CollectionLayout.TopBarY)),
            CollectionLayout.Resource(parent, "UserExperience", Constant.ExpId, new Vector2(-440f, CollectionLayout.TopBarY)));
}
