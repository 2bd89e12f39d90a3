/*
 * Builds the loading page's object tree in code and registers that builder under the loading
 * page's prefab key. Build creates the page, its view and the widgets, then hands the view
 * everything its Initialize needs: the rigs, the tip keys, the bar and the fill time. The view
 * picks a rig and a tip itself, so the layout supplies only the candidates.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Loading;

/// <summary>
/// The loading page's layout: the start-up dusk with the game's name, a survivor of the lobby rigs on the street,
/// a tip in a panel and the bar that fills while the data loads.
/// </summary>
public static class LoadingPageLayout
{
    public const string FigureSkin = "1";
    public const string FigureAnimation = "idle_lobby";
    public const float FigureScale = 1.3f;

    /// <summary>The tips shown under the figure, as localisation keys.</summary>
    public static readonly IReadOnlyList<string> TipKeys = ["feature_description_1", "feature_description_2", "feature_description_3"];

    /// <summary>
    /// The number of ids probed, so rigs 0 to 7 are looked for; a rig with id 8 needs this raised.
    /// </summary>
    private const int FigureCount = 8;

    /// <summary>
    /// Has to run before the page is first requested by its key; Build itself runs later, when the
    /// registered layout is used.
    /// </summary>
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.LoadingPage, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(nameof(LoadingPage));
        root.AddComponent<UiRect>().Stretch();
        var page = root.AddComponent<LoadingPage>();
        var viewObject = new SceneObject(nameof(LoadingView), root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        var view = viewObject.AddComponent<LoadingView>();
        // The page reaches its view through root, so this link is needed as well as the parent
        // link in the tree.
        page.root = view;

        DuskBackdrop.Build(viewObject.Transform);
        var figure = new SceneObject("Figure", viewObject.Transform).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.LowerCenter, new Vector2(-600f, DuskBackdrop.GroundHeight - 20f), new Vector2(10f, 10f));
        // The final scale is 1.3 × 1.2 = 1.56 on both axes.
        figure.Transform.LocalScale = new Vector3(FigureScale * 1.2f, FigureScale * 1.2f, 1f);
        figure.Skin = FigureSkin;
        figure.Animation = FigureAnimation;
        view.displayGraphic = figure;
        view.skeletonGraphicList = LobbyRigs();

        var tip = UiBuilder.Panel(viewObject.Transform, "Tip");
        tip.Rect.Place(Alignment.LowerCenter, new Vector2(120f, 330f), new Vector2(1100f, 150f));
        var bulb = UiBuilder.Image(tip.Transform, "Lamp", UiSkinSprites.Circle, UiSkin.Accent);
        bulb.Rect.Place(Alignment.MiddleLeft, new Vector2(40f, 0f), new Vector2(56f, 56f));
        var text = UiBuilder.Text(tip.Transform, "Text", "", UiSkin.BodySize, UiSkin.TextLight, Alignment.MiddleLeft);
        text.Rect.Stretch(24f);
        // Replaces the size from Stretch. Relative to the 1100 by 150 panel this leaves 950 by
        // 114, and the shift of 50 below moves the text away from the lamp, which ends 40 + 56 =
        // 96 from the left edge.
        text.Rect.SizeDelta = new Vector2(-150f, -36f);
        text.Rect.AnchoredPosition = new Vector2(50f, 0f);
        view.tipText = text;
        view.tipKeys = TipKeys.ToList();

        view.progressBar = LoadingBar.Build(viewObject.Transform, "Bar", new Vector2(0f, 110f), new Vector2(960f, 52f));
        // The bar fills over the same time the presenter waits: 1500 / 1000f gives 1.5 seconds,
        // where an integer divisor would cut it to 1.
        view.progressSeconds = LoadingPagePresenter.LoadingDelayMilliseconds / 1000f;
        return root;
    }

    // The lobby rigs that are shipped, in id order.
    private static List<SkeletonData> LobbyRigs()
    {
        var assets = EngineLoop.Require().Assets;
        var rigs = new List<SkeletonData>();
        for (var id = 0; id < FigureCount; id++)
        {
            var key = $"Spines/ske_ui_char_{id}";
            // Ids that cannot be registered are skipped, so list positions need not match ids: if
            // only 0, 2 and 5 register, position 1 holds rig 2. The view indexes this list, so at
            // least one rig has to register.
            if (SkeletonAssets.TryRegister(assets, key))
            {
                rigs.Add(SkeletonAssets.Load(assets, key));
            }
        }
        return rigs;
    }
}
