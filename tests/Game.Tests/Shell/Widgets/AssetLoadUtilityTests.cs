using LastBasement.Engine;
using LastBasement.Engine.Logging;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class AssetLoadUtilityTests : ShellTest
{
    private readonly IconHolder _image;

    public AssetLoadUtilityTests()
    {
        Assets.Register("Textures/tex_ui_item_1", "coin");
        Assets.Register("Textures/tex_ui_item_2", "crystal");
        Assets.Register("Prefabs/NotAnIcon.prefab", new Prefab("NotAnIcon", () => new SceneObject()));
        _image = new SceneObject("Icon").AddComponent<IconHolder>();
    }

    [Theory]
    [InlineData("Textures/tex_ui_item_1", "coin", false)]
    [InlineData("Textures/missing", "previous", true)]
    [InlineData("Prefabs/NotAnIcon.prefab", "previous", true)]
    public void A_load_assigns_the_asset_or_logs_the_key_at_info_level_and_keeps_the_old_one(string key, string shown, bool logged)
    {
        using var log = Log.Capture();

        RunUntil(AssetLoadUtility.ExceptionHandledLoad<IconHolder, string>(_image, key, Assign));

        Assert.Equal(shown, _image.Icon);
        Assert.Equal(logged, log.Infos.Contains("Failed to load asset with key: " + key));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_element_destroyed_before_its_load_completes_gets_nothing()
    {
        var load = AssetLoadUtility.ExceptionHandledLoad<IconHolder, string>(_image, "Textures/tex_ui_item_1", Assign);
        SceneObject.Destroy(_image.SceneObject);
        RunUntil(load);

        Assert.Equal("previous", _image.Icon);
    }

    [Theory]
    [InlineData("Textures/tex_ui_item_2", "crystal")]
    [InlineData("Textures/missing", "previous")]
    public void Only_the_latest_load_asked_for_an_element_is_shown(string laterKey, string shown)
    {
        var first = AssetLoadUtility.ExceptionHandledLoad<IconHolder, string>(_image, "Textures/tex_ui_item_1", Assign);
        var later = AssetLoadUtility.ExceptionHandledLoad<IconHolder, string>(_image, laterKey, Assign);
        RunUntil(Task.WhenAll(first, later));

        Assert.Equal(shown, _image.Icon);
    }

    [Fact]
    public void A_plain_load_returns_the_asset_or_none()
    {
        Assert.Equal("coin", RunUntil(AssetLoadUtility.ExceptionHandledLoad<string>("Textures/tex_ui_item_1")));
        Assert.Null(RunUntil(AssetLoadUtility.ExceptionHandledLoad<string>("Textures/missing")));
    }

    private static void Assign(IconHolder image, string icon) => image.Icon = icon;
}
