using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Startup;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Shell.Widgets.Dialogs;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>The frames the shop screens share: a screen root, a tap-through-to-close backdrop, a titled card and its close button.</summary>
internal static class ShopFrames
{
    public static readonly Color Veil = ArtPalette.Ink.WithAlpha(150);

    // "300%" in the title font stays within the star's body at this share of the star's size.
    private const float BonusTypeShare = 0.16f;

    /// <summary>A root filling the container with <typeparamref name="TScreen"/>, and a view object filling it with <typeparamref name="TView"/>.</summary>
    public static (TScreen Screen, TView View) Root<TScreen, TView>(string name)
        where TScreen : Behaviour, new()
        where TView : Behaviour, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>().Stretch();
        var screen = root.AddComponent<TScreen>();
        var viewObject = new SceneObject(typeof(TView).Name, root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        return (screen, viewObject.AddComponent<TView>());
    }

    /// <summary>A full-screen dim that is itself a button, so a tap beside the card can close it.</summary>
    public static Button Backdrop(Transform parent, string name = "BgButton") => DialogCard.Closing(DialogCard.Dim(parent, name, Veil));

    /// <summary>A centred card with a lamp-lit ribbon across its top carrying the localised title.</summary>
    public static DialogCard Card(Transform parent, string name, Vector2 size, string titleKey, Vector2 offset = default) =>
        DialogCard.Build(parent, name, size, Constant.Localized.KeyToLog(titleKey), DialogTitle.Ribbon, offset);

    /// <summary>A round red button with a white cross on the card's upper right corner.</summary>
    public static Button CloseButton(Transform card, string name = "CloseButton")
    {
        var button = UiBuilder.Button(card, name, "X", UiSkin.Negative);
        button.GetComponent<Image>()!.Sprite = UiSkinSprites.Circle;
        button.GetComponent<Image>()!.Rect.Place(Alignment.UpperRight, new Vector2(26f, 26f), new Vector2(92f, 92f));
        return button;
    }

    /// <summary>
    /// The gold star carrying a bonus percentage in dark ink; the type is sized to the star's body so a three-digit
    /// value stays inside its arms. Placed by the caller.
    /// </summary>
    public static (Image Star, Text Value) BonusStar(Transform parent, string name, string valueName, float size)
    {
        var star = WidgetArt.Decoration(parent, name, ShopArt.StarIcon, Color.White);
        star.Rect.SizeDelta = new Vector2(size, size);
        var value = UiBuilder.Text(star.Transform, valueName, "", size * BonusTypeShare, UiSkin.Outline, font: UiSkin.TitleFont);
        value.Rect.AnchoredPosition = new Vector2(0f, -size * 0.045f);
        return (star, value);
    }

    /// <summary>The dusk sky over the street, behind a full page.</summary>
    public static void Dusk(Transform parent)
    {
        UiBuilder.Image(parent, "Sky", DuskArt.Sky).Rect.Stretch();
        var ground = UiBuilder.Image(parent, "Ground", UiSkinSprites.White, DuskArt.Ground);
        ground.Rect.Place(Alignment.LowerCenter, Vector2.Zero, new Vector2(ReferenceScreen.Width, 180f));
    }

    /// <summary>A page's top bar: a back arrow on the left and the localised title beside it.</summary>
    public static Button TopBar(Transform parent, string titleKey, string returnName = "ReturnButton")
    {
        var bar = UiBuilder.Image(parent, "TopBar", UiSkinSprites.White, UiSkin.PanelDeep.WithAlpha(220));
        bar.Rect.DockTop(120f);
        var back = UiBuilder.Button(bar.Transform, returnName, "<", UiSkin.PanelLight);
        back.GetComponent<Image>()!.Rect.Place(Alignment.MiddleLeft, new Vector2(30f, 0f), new Vector2(120f, 92f));
        var title = UiBuilder.Title(bar.Transform, "Title", Constant.Localized.KeyToLog(titleKey), 60f);
        title.Alignment = Alignment.MiddleLeft;
        title.Rect.Place(Alignment.MiddleLeft, new Vector2(190f, 0f), new Vector2(900f, 100f));
        return back;
    }
}
