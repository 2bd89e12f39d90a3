/*
 * Checks the asset loading helpers and the image stretch helper. Each load test starts one or more
 * loads, pumps them to completion with RunUntil and then reads what the target shows. The shared
 * IconHolder starts at "previous", so finding that text afterwards proves that no load assigned
 * anything. The constructor registers the assets that exist, while "Textures/missing" is left
 * unregistered to make a load fail.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;
using LastBasement.Game.Shell.Widgets;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Shell.Widgets;

public sealed class AssetLoadUtilityTests : ShellTest
{
    private const string MinimalRig = """{ "bones": [ { "name": "root" } ] }""";
    private readonly IconHolder _image;

    public AssetLoadUtilityTests()
    {
        Assets.Register("Textures/tex_ui_item_1", "coin");
        Assets.Register("Textures/tex_ui_item_2", "crystal");
        // This key exists but holds a Prefab, so asking for a string under it fails on the type
        // and not on a missing key.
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
        // Checked both ways: a failed load must write exactly this line, and a successful one must
        // not.
        Assert.Equal(logged, log.Infos.Contains("Failed to load asset with key: " + key));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_element_destroyed_before_its_load_completes_gets_nothing()
    {
        var load = AssetLoadUtility.ExceptionHandledLoad<IconHolder, string>(_image, "Textures/tex_ui_item_1", Assign);
        // The load has been started but not pumped yet, so its result arrives for an element that
        // is already destroyed.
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
        // Both loads are pending on the same element here. In the second row the later one fails,
        // and "coin" from the first must still not appear: a newer request cancels the older one's
        // claim even when it finds nothing.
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

    [Theory]
    [InlineData("Textures/tex_ui_item_3", true)]
    [InlineData("Textures/missing", false)]
    public void The_image_figure_and_sprite_loads_assign_or_keep_what_was_there(string key, bool found)
    {
        var loaded = new Sprite("exp", Texture.Solid("exp"));
        var previous = new Sprite("old", Texture.Solid("old"));
        var rig = RigReader.Read(MinimalRig, "Spines/ske_ui_char_3");
        Assets.Register("Textures/tex_ui_item_3", loaded);
        Assets.Register("Spines/ske_ui_char_3", rig);
        var image = new SceneObject("Icon").AddComponent<Image>();
        // A known sprite is set first so that the failing row can tell a kept sprite from a
        // cleared one. The figure gets no such value, so what it keeps is null.
        image.Sprite = previous;
        var figure = new SceneObject("Figure").AddComponent<FigureGraphic>();
        var figureKey = found ? "Spines/ske_ui_char_3" : "Spines/missing";

        RunUntil(AssetLoadUtility.ExceptionHandledLoad(image, key));
        RunUntil(AssetLoadUtility.ExceptionHandledLoad(figure, figureKey));
        // This overload assigns nothing: it returns the loaded sprite, or the one passed in when
        // the load fails.
        var returned = RunUntil(AssetLoadUtility.ExceptionHandledLoad(previous, key));

        Assert.Same(found ? loaded : previous, image.Sprite);
        Assert.Same(found ? rig : null, figure.Data);
        Assert.Same(found ? loaded : previous, returned);
    }

    [Fact]
    public void StretchImage_makes_the_image_fill_its_parent()
    {
        var image = new SceneObject("Backdrop").AddComponent<Image>();
        // Starts from a small box pinned to a corner, so that the anchors and the size must all
        // change.
        image.Rect.Place(Alignment.UpperLeft, new Vector2(10f, -10f), new Vector2(50f, 50f));

        GO.StretchImage(image);

        // Anchors spanning zero to one with no extra size make the image as large as its parent.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (image.Rect.AnchorMin, image.Rect.AnchorMax, image.Rect.SizeDelta));
    }

    private static void Assign(IconHolder image, string icon) => image.Icon = icon;
}
