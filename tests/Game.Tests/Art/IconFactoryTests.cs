/*
 * Checks the icon factory against the shipped game tables: which keys it registers, and what the
 * baked pixels contain. ExpectedKeys works out the wanted keys straight from the table rows,
 * independently of the factory, and feeds them to the theory that loads each one. The other tests
 * pick particular rows and compare pixels between icons, or with the colours in the rig files. All
 * of them load through the registry of the shared ShippedIcons fixture, so a sprite baked for one
 * test is reused by the next.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Core.Art;
using LastBasement.Game.Tests.Content;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Art;

/// <summary>Every icon key the screens build from the shipped tables resolves to a drawn sprite of its family's size.</summary>
public sealed class IconFactoryTests : IClassFixture<ShippedIcons>
{
    private readonly AssetRegistry _assets;
    private readonly IReadOnlyList<string> _registered;

    /// <summary>
    /// xUnit builds this class anew for each test case but passes in the same fixture, so the
    /// tables are loaded and the icons registered once for the class.
    /// </summary>
    public IconFactoryTests(ShippedIcons icons) => (_assets, _registered) = (icons.Assets, icons.Keys);

    /// <summary>The keys the screens ask for, built straight from the JSON with the formats as the screens fill them.</summary>
    public static TheoryData<string, int, int> ExpectedKeys()
    {
        var data = new TheoryData<string, int, int>();
        void Add(string key, (int Width, int Height) size) => data.Add(key, size.Width, size.Height);
        // Rows may share a model, and Distinct keeps one key from becoming several identical
        // theory cases.
        IEnumerable<int> Ids(string table, string field) => ShippedContent.Rows(table).Select(r => r.Value<int>(field)).Distinct();

        foreach (var id in Ids("Survivor", "modelId"))
        {
            Add($"Textures/tex_ui_char_{id}_s", IconSizes.PortraitSmall);
            Add($"Textures/tex_ui_char_{id}_m", IconSizes.PortraitMedium);
            Add($"Textures/tex_ui_char_{id}_l", IconSizes.PortraitLarge);
        }
        foreach (var id in Ids("Enemy", "modelId"))
        {
            Add($"Textures/tex_ui_enemy_{id}_s", IconSizes.EnemySmall);
            Add($"Textures/tex_ui_enemy_{id}_l", IconSizes.EnemyLarge);
        }
        foreach (var id in Ids("Group", "modelId"))
        {
            Add($"Textures/tex_ui_group_{id}_active", IconSizes.Group);
            Add($"Textures/tex_ui_group_{id}_inactive", IconSizes.Group);
        }
        foreach (var id in Ids("Role", "modelId"))
        {
            Add($"Textures/tex_ui_role_{id}", IconSizes.Role);
        }
        foreach (var id in Ids("SkillName", "modelId"))
        {
            Add($"Textures/tex_ui_skill_{id}", IconSizes.Skill);
        }
        foreach (var id in Ids("Loadout", "modelId"))
        {
            Add($"Textures/tex_ui_loadout_{id}", IconSizes.Loadout);
        }
        // Item icons are expected under the model id and under the item's own id. The second
        // Distinct merges the two sets, so an item with both numbers equal gives one case.
        foreach (var id in Ids("Item", "modelId").Concat(Ids("Item", "id")).Distinct())
        {
            Add($"Textures/tex_ui_item_{id}", IconSizes.Item);
        }
        foreach (var id in Ids("ShopProduct", "modelId"))
        {
            Add($"Textures/tex_ui_product_{id}", IconSizes.Product);
        }
        foreach (var id in Ids("FeatureIntro", "modelId"))
        {
            Add($"Textures/tex_ui_feature_{id}", IconSizes.Feature);
        }
        // Stage backgrounds are keyed by stageId, unlike the families above, which use modelId.
        foreach (var id in Ids("QuestStage", "stageId"))
        {
            Add($"Textures/tex_ui_stage_detail_bg_{id}", IconSizes.StageDetail);
        }
        // Difficulty is a fixed range of 1 to 3 here and is not read from a table.
        for (var difficulty = 1; difficulty <= 3; difficulty++)
        {
            Add($"Textures/tex_stage_difficulty_{difficulty}", IconSizes.Difficulty);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ExpectedKeys))]
    public void Every_key_bakes_a_drawn_sprite_of_its_size(string key, int width, int height)
    {
        // Checked before loading, so a key that was never registered fails as such and not as a
        // loading error.
        Assert.Contains(key, _registered);
        var sprite = _assets.Load<Sprite>(key);
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        var pixels = sprite.Texture.Pixels!;
        // Take(8) stops the scan once eight colours are found, which is plenty to prove more than
        // one. A sprite filled with a single colour fails.
        Assert.True(pixels.Distinct().Take(8).Count() > 1, $"{key} is blank");
        // Two colours could both be translucent, so at least one fully opaque pixel is required as
        // well.
        Assert.Contains(pixels, p => p.A == 255);
    }

    [Fact]
    public void Icons_are_baked_on_first_load_and_kept()
    {
        var key = _registered[0];
        // Compares references: a second bake with equal pixels would still fail.
        Assert.Same(_assets.Load<Sprite>(key), _assets.Load<Sprite>(key));
    }

    [Fact]
    public void Portraits_of_different_rarities_and_survivors_differ()
    {
        // First throws when the table has no survivor of rarity 0 or 2, so the shipped data must
        // keep at least one of each.
        var rows = ShippedContent.Rows("Survivor");
        var elite = rows.First(r => r.Value<int>("rarity") == 0).Value<int>("modelId");
        var legendary = rows.First(r => r.Value<int>("rarity") == 2).Value<int>("modelId");
        // Pixels lie row by row, and the index below is row 20, column 20 of an image 256 wide: 20
        // × 256 + 20 = 5140. If the medium portrait changes its width, the index must change with
        // it.
        var a = _assets.Load<Sprite>($"Textures/tex_ui_char_{elite}_m").Texture.Pixels!;
        var b = _assets.Load<Sprite>($"Textures/tex_ui_char_{legendary}_m").Texture.Pixels!;
        // The backdrop corner just inside the frame carries the rarity colour.
        Assert.NotEqual(a[20 * 256 + 20], b[20 * 256 + 20]);
        Assert.NotEqual(a, b);
    }

    /// <summary>The figure on every portrait is the unit's own rig: its flat jacket and skin colours show as they are.</summary>
    [Theory]
    [InlineData("char", "ske_ui_char", "s")]
    [InlineData("char", "ske_ui_char", "m")]
    [InlineData("char", "ske_ui_char", "l")]
    [InlineData("enemy", "ske_enemy", "s")]
    [InlineData("enemy", "ske_enemy", "l")]
    public void Portraits_show_the_units_own_rig_colours(string family, string rigPrefix, string size)
    {
        var table = family == "char" ? "Survivor" : "Enemy";
        foreach (var id in ShippedContent.Rows(table).Select(r => r.Value<int>("modelId")).Distinct())
        {
            var rig = JObject.Parse(File.ReadAllText(Path.Combine(ShippedContent.Root, "Spines", $"{rigPrefix}_{id}.json")));
            // A set makes the lookups cheap. The match is exact, so a fill colour that is shaded
            // or blended everywhere on the portrait is not found.
            var pixels = _assets.Load<Sprite>($"Textures/tex_ui_{family}_{id}_{size}").Texture.Pixels!.ToHashSet();
            foreach (var part in new[] { "head", "torso" })
            {
                // A rig without this attachment, or an attachment without a fill, yields null and
                // is passed over.
                var fill = rig["attachments"]?[part]?.Value<string>("fill");
                if (fill is not null)
                {
                    Assert.Contains(Color.FromHex(fill), pixels);
                }
            }
        }
    }

    [Fact]
    public void A_survivor_item_shows_that_survivor()
    {
        // Items of type 2 stand for survivors: the item's id equals the survivorId, while both
        // pictures are found through each row's own modelId.
        var item = ShippedContent.Rows("Item").First(r => r.Value<int>("type") == 2);
        var survivor = ShippedContent.Rows("Survivor").First(r => r.Value<int>("survivorId") == item.Value<int>("id"));
        var icon = _assets.Load<Sprite>($"Textures/tex_ui_item_{item.Value<int>("modelId")}").Texture.Pixels!;
        var portrait = _assets.Load<Sprite>($"Textures/tex_ui_char_{survivor.Value<int>("modelId")}_s").Texture.Pixels!;
        // Arrays are compared element by element, so the item icon must have as many pixels as the
        // small portrait, each with the same colour.
        Assert.Equal(portrait, icon);
    }
}
