/*
 * Checks the generated UI skin: the pixels of the face and shadow sprites, the tints derived from
 * a base colour, and the gallery that puts the widgets on screen. The sprite tests read texture
 * pixels directly, row by row from a flat array. Only the gallery test uses the headless engine
 * inherited from UiTest.
 */
using LastBasement.Engine.Rendering;
using LastBasement.Engine.UI;

namespace LastBasement.Engine.Tests.UI;

public sealed class UiSkinTests : UiTest
{
    public static TheoryData<string> Faces => new() { "panel", "button", "pill" };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Faces_are_white_inside_outlined_and_clear_in_the_corners(string name)
    {
        // The discard arm stands for "pill", so a name newly added to Faces would silently test
        // the pill until it gets its own arm.
        var sprite = name switch { "panel" => UiSkinSprites.Panel, "button" => UiSkinSprites.Button, _ => UiSkinSprites.Pill };
        var texture = sprite.Texture;
        Color At(int x, int y) => texture.Pixels![y * texture.Width + x];

        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(Color.White, At(texture.Width / 2, texture.Height / 3));
        Assert.Equal(UiSkin.Outline, At(1, texture.Height / 2));
        // Twice a border must stay below the texture size, or no middle would be left to stretch
        // between opposite edges.
        Assert.True(sprite.Borders.Left * 2 < texture.Width && sprite.Borders.Top * 2 < texture.Height);
    }

    [Fact]
    public void The_soft_shadow_fades_from_its_middle_to_its_edges()
    {
        var texture = UiSkinSprites.SoftShadow.Texture;
        var middle = texture.Height / 2;
        // Takes alpha from the left edge up to the pixel just before the centre; the right half is
        // not sampled.
        var row = Enumerable.Range(0, texture.Width / 2).Select(x => texture.Pixels![middle * texture.Width + x].A).ToArray();

        Assert.Equal(0, row[0]);
        Assert.Equal(255, row[^1]);
        Assert.True(row.Zip(row.Skip(1)).All(p => p.First <= p.Second));
    }

    [Fact]
    public void The_gallery_shows_every_widget_kind()
    {
        UiGallery.Build();

        Frame(2);

        // Frame clears the queue before each step, so this counts the last frame alone.
        Assert.True(Queue.UiCount > 50);
        var kinds = new[] { typeof(Button), typeof(Toggle), typeof(Slider), typeof(Dropdown), typeof(ScrollRect), typeof(Text), typeof(Image) };
        var canvas = Ui.Canvases.Single();
        Assert.All(kinds, kind => Assert.Contains(canvas.GetComponentsInChildren<Behaviour>(), c => c.GetType() == kind));
    }

    [Fact]
    public void Button_tints_darken_when_pressed_and_grey_out_when_disabled()
    {
        var colors = UiSkin.ButtonColors(UiSkin.Accent);

        Assert.Equal(UiSkin.Accent, colors.Normal);
        Assert.True(colors.Pressed.R < colors.Normal.R && colors.Pressed.G < colors.Normal.G);
        Assert.True(colors.Highlighted.B > colors.Normal.B);
        Assert.Equal(UiSkin.Disabled.WithAlpha(220), colors.Disabled);
    }

    [Fact]
    public void Labels_stay_readable_on_light_and_dark_faces()
    {
        Assert.Equal(UiSkin.Outline, UiSkin.LabelOn(UiSkin.Accent));
        Assert.Equal(UiSkin.TextLight, UiSkin.LabelOn(UiSkin.PanelLight));
    }
}
