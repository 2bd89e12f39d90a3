/*
 * Builds the settings screen from code, under one prefab key for the lobby and another for battle.
 * Both keys lead to the same Build method, whose flag sets the root name, the card height and
 * whether the two battle buttons exist. Build stores each control in a public field of
 * SettingModalView and attaches no handlers, because the view does that when it initializes.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Shell.Widgets;

namespace LastBasement.Game.Screens.Campaign.Setting;

/// <summary>
/// The settings card over a dimmed screen (a tap on the dim returns): the title, music and sound sliders, the
/// language list and Return; the in-battle layout adds Quit battle and Restart.
/// </summary>
public static class SettingModalLayout
{
    public static void Register()
    {
        ScreenLayout.RegisterOnce(Constant.Prefabs.SettingModal, () => Build(inBattle: false));
        ScreenLayout.RegisterOnce(Constant.Prefabs.SettingIngameModal, () => Build(inBattle: true));
    }

    /// <summary>
    /// With inBattle false, quitButton and retryButton are left null, so code that uses the view
    /// has to allow for that.
    /// </summary>
    private static SceneObject Build(bool inBattle)
    {
        var root = new SceneObject(inBattle ? "SettingIngameModal" : nameof(SettingModal));
        root.AddComponent<UiRect>().Stretch();
        var modal = root.AddComponent<SettingModal>();
        var viewObject = new SceneObject(nameof(SettingModalView), root.Transform);
        viewObject.AddComponent<UiRect>().Stretch();
        var view = viewObject.AddComponent<SettingModalView>();
        modal.root = view;

        var dim = UiBuilder.Image(viewObject.Transform, "BackdropReturnButton", UiSkinSprites.White, ArtPalette.Ink.WithAlpha(160));
        dim.Rect.Stretch();
        view.backdropReturnButton = dim.AddComponent<Button>();
        // The four colours are equal, so the dim does not change its look when it is touched like
        // a button.
        view.backdropReturnButton.Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);

        var card = UiBuilder.Panel(viewObject.Transform, "Card", UiSkin.Panel);
        // The battle card is 120 taller to fit a second button row. That row reaches 256 above the
        // bottom edge (160 + 96), while the language line ends 422 below the top: 760 leaves 338
        // there, but 640 would leave only 218.
        card.Rect.Place(Alignment.MiddleCenter, Vector2.Zero, new Vector2(900f, inBattle ? 760f : 640f));
        var c = card.Transform;
        var glow = UiBuilder.Image(c, "Lamp", UiSkinSprites.Circle, ArtPalette.Lamp.WithAlpha(45));
        // The glow is decoration and must not catch input meant for the controls.
        glow.RaycastTarget = false;
        glow.Rect.Place(Alignment.UpperCenter, new Vector2(0f, 80f), new Vector2(520f, 300f));
        UiBuilder.Title(c, "Title", Text("setting_title"), 64f).Rect.Place(Alignment.UpperCenter, new Vector2(0f, -30f), new Vector2(700f, 90f));
        view.bgmSlider = Row(c, "BgmSlider", "setting_music", -150f);
        view.volumeSlider = Row(c, "VolumeSlider", "setting_sound", -250f);
        Caption(c, "setting_language", -350f);
        // The list starts empty; SettingModalView fills it from the view state.
        view.languageDropdown = UiBuilder.Dropdown(c, "LanguageDropdown", []);
        view.languageDropdown.Rect.Place(Alignment.UpperLeft, new Vector2(330f, -350f), new Vector2(480f, 72f));
        view.returnButton = UiBuilder.Button(c, "ReturnButton", Text("setting_return"), UiSkin.Accent);
        view.returnButton.GetComponent<Image>()!.Rect.Place(Alignment.LowerCenter, new Vector2(0f, 40f), new Vector2(320f, 96f));
        if (inBattle)
        {
            view.quitButton = UiBuilder.Button(c, "QuitButton", Text("setting_quit"), UiSkin.Negative);
            view.quitButton.GetComponent<Image>()!.Rect.Place(Alignment.LowerCenter, new Vector2(-250f, 160f), new Vector2(320f, 96f));
            view.retryButton = UiBuilder.Button(c, "RetryButton", Text("setting_restart"), UiSkin.PanelLight);
            view.retryButton.GetComponent<Image>()!.Rect.Place(Alignment.LowerCenter, new Vector2(250f, 160f), new Vector2(320f, 96f));
        }
        return root;
    }

    /// <summary>
    /// The slider sits 14 below the caption's top so that their middles line up. With top at -150,
    /// the 72-high caption and the 44-high slider are both centred on -186.
    /// </summary>
    private static Slider Row(Transform parent, string name, string key, float top)
    {
        Caption(parent, key, top);
        var slider = UiBuilder.Slider(parent, name);
        slider.Rect.Place(Alignment.UpperLeft, new Vector2(330f, top - 14f), new Vector2(480f, 44f));
        return slider;
    }

    private static void Caption(Transform parent, string key, float top)
    {
        var caption = UiBuilder.Text(parent, "Caption", Text(key), 38f, UiSkin.TextLight, Alignment.MiddleLeft, UiSkin.TitleFont);
        // Starting at 70 and 260 wide, a caption ends at 330, exactly where the sliders and the
        // dropdown begin.
        caption.Rect.Place(Alignment.UpperLeft, new Vector2(70f, top), new Vector2(260f, 72f));
    }

    private static string Text(string key) => Constant.Localized.KeyToLog(key);
}
