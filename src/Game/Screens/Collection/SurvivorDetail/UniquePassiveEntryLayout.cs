using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Screens.Collection.Common;

namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>An entry of the unique passive list: a lamp dot on a line down to the next rank, the rank's title and its text.</summary>
public static class UniquePassiveEntryLayout
{
    public const string Name = "UniquePassiveItem";

    public static Prefab Template => new(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name).AddComponent<UiRect>();
        // Tall enough for a three-line rank text.
        root.SizeDelta = new Vector2(560f, 140f);
        var view = root.AddComponent<UniquePassiveDetailView>();
        view.lineDot = CollectionLayout.Decoration(root.Transform, "LineDot", UiSkinSprites.White, Alignment.UpperLeft, new Vector2(28f, -40f), new Vector2(6f, 110f));
        view.lineDot.Color = UiSkin.Accent;
        view.startDot = CollectionLayout.Decoration(root.Transform, "StartDot", CollectionArt.PassiveDot, Alignment.UpperLeft, new Vector2(15f, -14f), new Vector2(32f, 32f));
        view.rankTitle = CollectionLayout.Label(root.Transform, "RankTitle", "", Alignment.UpperLeft, new Vector2(64f, -8f), new Vector2(480f, 44f), 30f, UiSkin.Accent);
        view.passiveDetail = CollectionLayout.Label(root.Transform, "PassiveDetail", "", Alignment.UpperLeft, new Vector2(64f, -52f), new Vector2(480f, 86f), 24f, UiSkin.TextLight, Alignment.UpperLeft);
        return root.SceneObject;
    }
}
