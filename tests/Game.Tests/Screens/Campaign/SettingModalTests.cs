/*
 * Opens the lobby settings, changes the language and the music volume through the view's widgets
 * and leaves by one of the exits. Open hands back the screens together with the view, and the
 * caller has to dispose the screens. The effects are read from the global time scale, the settings
 * file and the attribution events: opening must not create the file, leaving must.
 */
using LastBasement.Engine;
using LastBasement.Game.Core;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Core.Services.Audio;
using LastBasement.Game.Screens.Campaign.Setting;
using LastBasement.Game.Tests.Screens.Shop;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The lobby settings over the real layouts and navigation service.</summary>
public sealed class SettingModalTests
{
    private static (ShopScreens Screens, SettingModalView View) Open()
    {
        var f = new ShopScreens();
        CoreScene.AddAudioManager();
        f.Game.Step();
        f.Service.OpenSettingModal();
        f.Settle();
        return (f, f.Top<SettingModalView>());
    }

    [Fact]
    public void Opening_shows_the_current_values_changes_nothing_and_stops_the_game_clock()
    {
        var (f, view) = Open();
        // The underscore is a real variable here, not a discard, so the screens are disposed when
        // the test ends.
        using var _ = f;

        Assert.Equal(["English", "Spanish"], view.languageDropdown!.Options);
        Assert.Equal(CoreHooks.Localization.CurrentLanguage, view.languageDropdown.SelectedText);
        Assert.Equal(AudioManager.Instance.MusicVolumn, view.bgmSlider!.Value);
        Assert.False(File.Exists(f.DataFile("LocalSettingData.json")), "opening wrote the settings");
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData("ReturnButton")]
    [InlineData("BackdropReturnButton")]
    public void Leaving_starts_the_clock_again_and_saves_what_was_changed(string exit)
    {
        var (f, view) = Open();
        using var _ = f;

        // Index 1 of the options English and Spanish; the file must hold the name, not the index.
        view.languageDropdown!.Value = 1;
        view.bgmSlider!.Value = 0.25f;
        f.Click(exit);

        Assert.Empty(f.Modals.Modals);
        Assert.Equal(1f, Time.TimeScale);
        var saved = JToken.Parse(File.ReadAllText(f.DataFile("LocalSettingData.json")));
        Assert.Equal("Spanish", (string)saved.SelectToken("$..language")!);
        Assert.Equal(0.25f, (float)saved.SelectToken("$..musicVolumn")!, 0.001f);
    }

    [Fact]
    public void Each_exit_with_the_music_off_reports_it_from_the_lobby()
    {
        var (f, view) = Open();
        using var _ = f;

        view.bgmSlider!.Value = 0f;
        f.Click("ReturnButton");
        // The second visit leaves the slider alone, yet its exit must report again: the event
        // depends on the volume being 0 on leaving, not on a change.
        f.Service.OpenSettingModal();
        f.Settle();
        f.Click("ReturnButton");

        Assert.Equal(2, f.Sdk.Attribution.Events.Count(e => e.Name == "main_scene_music_off"));
        Assert.DoesNotContain(f.Sdk.Attribution.Events, e => e.Name == "ingame_music_off");
    }
}
