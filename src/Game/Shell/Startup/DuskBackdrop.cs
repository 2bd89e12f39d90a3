using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Game.Shell.Startup;

/// <summary>
/// The dusk every start-up screen stands in: the sky, a low moon, the street line and the game's name. The first
/// scene, the loading scene and the loading page all build it, so the hand-overs between them do not flicker.
/// </summary>
public static class DuskBackdrop
{
    public const string GameTitle = "LAST BASEMENT";
    public const float GroundHeight = 230f;

    public static void Build(Transform parent)
    {
        UiBuilder.Image(parent, "Sky", DuskArt.Sky).Rect.Stretch();
        var moon = UiBuilder.Image(parent, "Moon", UiSkinSprites.Circle, Color.FromHex("#F6E7C1"));
        moon.Rect.Place(Alignment.UpperRight, new Vector2(-250f, -150f), new Vector2(140f, 140f));
        Skyline(parent);
        var ground = UiBuilder.Image(parent, "Ground", UiSkinSprites.White, DuskArt.Ground);
        ground.Rect.Place(Alignment.LowerCenter, Vector2.Zero, new Vector2(ReferenceScreen.Width, GroundHeight));
        var title = UiBuilder.Title(parent, "Title", GameTitle, 150f);
        title.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -190f), new Vector2(1600f, 200f));
        title.GetComponent<Outline>()!.EffectDistance = new Vector2(6f, 6f);
    }

    /// <summary>A rig from content/Spines standing on the street line and playing its looping animation; none when the rig is not shipped.</summary>
    public static FigureGraphic? Figure(Transform parent, string name, string rigKey, string animation, Vector2 offset, float scale,
        bool facingLeft = false)
    {
        var assets = EngineLoop.Require().Assets;
        if (!SkeletonAssets.TryRegister(assets, rigKey))
        {
            return null;
        }
        var figure = new SceneObject(name, parent).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.LowerCenter, offset, new Vector2(10f, 10f));
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        figure.Data = SkeletonAssets.Load(assets, rigKey);
        figure.Animation = animation;
        figure.Rebuild();
        if (facingLeft)
        {
            figure.Animator!.Skeleton.ScaleX = -1f;
        }
        return figure;
    }

    private static void Skyline(Transform parent)
    {
        var roofs = new (float X, float Width, float Height)[]
        {
            (-820f, 260f, 190f), (-560f, 180f, 290f), (-380f, 240f, 150f), (-120f, 200f, 240f),
            (140f, 280f, 170f), (420f, 170f, 320f), (600f, 250f, 200f), (850f, 240f, 260f),
        };
        var colour = Color.FromHex("#241A44");
        foreach (var (x, width, height) in roofs)
        {
            var block = UiBuilder.Image(parent, "House", UiSkinSprites.White, colour);
            block.Rect.Place(Alignment.LowerCenter, new Vector2(x, GroundHeight - 4f), new Vector2(width, height));
            var window = UiBuilder.Image(block.Transform, "Window", UiSkinSprites.White, UiSkin.Accent.WithAlpha(150));
            window.Rect.Place(Alignment.UpperCenter, new Vector2(0f, -40f), new Vector2(28f, 36f));
        }
    }
}
