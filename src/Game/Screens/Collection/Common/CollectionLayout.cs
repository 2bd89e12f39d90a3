using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation.Components;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>Pieces every collection layout is built from: the dimmed lobby dusk, the top bar's buttons, labels and panels.</summary>
internal static class CollectionLayout
{
    public const float TopBarY = -30f;
    public static readonly Color Dim = new(10, 6, 24, 150);

    /// <summary>The page's root and its view object, stretched over the screen, with the lobby dusk behind.</summary>
    public static (SceneObject Root, SceneObject View) Screen(string pageName, string viewName, bool backdrop = true)
    {
        var root = new SceneObject(pageName);
        root.AddComponent<UiRect>().Stretch();
        var view = new SceneObject(viewName, root.Transform);
        view.AddComponent<UiRect>().Stretch();
        if (backdrop)
        {
            Backdrop(view.Transform);
        }
        return (root, view);
    }

    public static void Backdrop(Transform parent)
    {
        var holder = UiBuilder.Node(parent, "Backdrop");
        holder.Stretch();
        DuskBackdrop.Build(holder.Transform);
        // The pages stand in the lobby's dusk without the game's name across it, and without the moon: dimmed between
        // the panels it reads as a grey disc.
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var child = holder.Transform.GetChild(i).SceneObject;
            if (child.Name is "Title" or "Moon")
            {
                child.SetActive(false);
            }
        }
        var dim = UiBuilder.Image(holder.Transform, "Dim", UiSkinSprites.White, Dim);
        dim.Rect.Stretch();
        dim.RaycastTarget = false;
    }

    public static string Loc(string key) => Constant.Localized.KeyToLog(key);

    /// <summary>A round button with an icon, for the top bar.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Alignment at, Vector2 offset, Color? face = null)
    {
        var button = UiBuilder.Button(parent, name, "", face ?? UiSkin.PanelLight);
        button.Rect.Place(at, offset, new Vector2(110f, 110f));
        var glyph = UiBuilder.Image(button.Transform, "Icon", icon);
        glyph.RaycastTarget = false;
        glyph.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(72f, 72f));
        return button;
    }

    public static Button ReturnButton(Transform parent) =>
        IconButton(parent, "ReturnButton", CollectionArt.BackIcon, Alignment.UpperLeft, new Vector2(90f, TopBarY));

    public static Button HomeButton(Transform parent, float fromRight = 90f) =>
        IconButton(parent, "HomeButton", CollectionArt.HomeIcon, Alignment.UpperRight, new Vector2(-fromRight, TopBarY));

    public static Text TitleText(Transform parent, string key)
    {
        var title = UiBuilder.Title(parent, "Title", Loc(key), 72f);
        title.Rect.Place(Alignment.UpperCenter, new Vector2(0f, TopBarY), new Vector2(900f, 110f));
        return title;
    }

    /// <summary>A text placed at an offset from an alignment point of its parent.</summary>
    public static Text Label(Transform parent, string name, string value, Alignment at, Vector2 offset, Vector2 size, float fontSize = UiSkin.BodySize,
        Color? color = null, Alignment textAlignment = Alignment.MiddleLeft)
    {
        var text = UiBuilder.Text(parent, name, value, fontSize, color, textAlignment);
        text.Rect.Place(at, offset, size);
        text.RaycastTarget = false;
        return text;
    }

    public static Image PlacedPanel(Transform parent, string name, Alignment at, Vector2 offset, Vector2 size, Color? color = null)
    {
        var panel = UiBuilder.Panel(parent, name, color);
        panel.Rect.Place(at, offset, size);
        return panel;
    }

    public static Image Decoration(Transform parent, string name, Sprite sprite, Alignment at, Vector2 offset, Vector2 size)
    {
        var image = UiBuilder.Image(parent, name, sprite);
        image.RaycastTarget = false;
        image.Rect.Place(at, offset, size);
        return image;
    }

    /// <summary>An icon image that shows the placeholder disc until its sprite arrives.</summary>
    public static Image Icon(Transform parent, string name, Alignment at, Vector2 offset, Vector2 size, string? key = null)
    {
        var icon = Shell.Widgets.WidgetArt.Icon(parent, name, key);
        icon.Rect.Place(at, offset, size);
        return icon;
    }

    public static Button TextButton(Transform parent, string name, string key, Alignment at, Vector2 offset, Vector2? size = null, Color? face = null)
    {
        var button = UiBuilder.Button(parent, name, Loc(key), face);
        button.Rect.Place(at, offset, size ?? new Vector2(300f, 96f));
        return button;
    }

    /// <summary>
    /// A figure of the UI standing on a plinth with its feet at <paramref name="foot"/> (from the parent's upper left, y up);
    /// its rig, skin and animation are set by the view.
    /// </summary>
    public static FigureGraphic Figure(Transform parent, string name, Vector2 foot, float scale, string skin, string animation, float plinthWidth = 320f)
    {
        var plinthHeight = plinthWidth * 0.3f;
        Decoration(parent, name + "Plinth", CollectionArt.FigurePlinth, Alignment.UpperLeft, foot + new Vector2(-plinthWidth / 2f, plinthHeight * 0.6f),
            new Vector2(plinthWidth, plinthHeight));
        var figure = new SceneObject(name, parent).AddComponent<FigureGraphic>();
        figure.Rect.Place(Alignment.UpperLeft, foot + new Vector2(-5f, 5f), new Vector2(10f, 10f));
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        figure.Skin = skin;
        figure.Animation = animation;
        figure.Loop = true;
        return figure;
    }

    /// <summary>An icon shown at a fraction of its native size: the view sizes it to its sprite, the scale keeps it in its slot.</summary>
    public static Image ScaledIcon(Transform parent, string name, Alignment at, Vector2 offset, float scale, float slot, string? key = null)
    {
        var icon = Icon(parent, name, at, offset, new Vector2(slot / scale, slot / scale), key);
        icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return icon;
    }

    /// <summary>A full-screen dim layer that swallows taps; the tutorial's blockers.</summary>
    public static Image Blocker(Transform parent, string name)
    {
        var blocker = UiBuilder.Image(parent, name, UiSkinSprites.White, new Color(8, 4, 20, 170));
        blocker.Rect.Stretch();
        return blocker;
    }

    /// <summary>The dim over a list row that is not the one asked about.</summary>
    public static SceneObject UnselectedMask(Transform row)
    {
        var mask = UiBuilder.Image(row, "UnselectedMask", UiSkinSprites.Panel, new Color(10, 6, 24, 150));
        mask.Type = ImageType.Sliced;
        mask.RaycastTarget = false;
        mask.Rect.Stretch();
        return mask.SceneObject;
    }

    /// <summary>A resource of the top bar: its item icon and the amount held.</summary>
    public static Text Resource(Transform parent, string name, int itemId, Vector2 offset)
    {
        var pill = UiBuilder.Image(parent, name + "Pill", UiSkinSprites.Pill, new Color(20, 12, 40, 200));
        pill.RaycastTarget = false;
        pill.Rect.Place(Alignment.UpperRight, offset + new Vector2(0f, -25f), new Vector2(280f, 70f));
        ScaledIcon(pill.Transform, "Icon", Alignment.MiddleLeft, new Vector2(4f, 0f), 0.5f, 64f, Constant.Textures.GetItemModel(itemId));
        return Label(pill.Transform, name, "", Alignment.MiddleRight, new Vector2(-20f, 0f), new Vector2(190f, 60f), 34f, UiSkin.TextLight, Alignment.MiddleRight);
    }
}
