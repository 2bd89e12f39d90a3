/*
 * Pins the asset keys and text keys that Constant builds from ids, since a changed key would no
 * longer match the asset or text stored under it. Keys supplies pairs of built and expected
 * strings to one theory, and a separate fact covers the localised texts, which go through a static
 * hook.
 */
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Tests.Core.Services;

public sealed class ConstantTests
{
    /// <summary>
    /// Each pair is the built key, then the expected one. GetPrefabIdentifier drops the extension,
    /// so "Loose.prefab" gives "Loose". Enemy pictures use the "_l" suffix for Medium, while units
    /// use "_m".
    /// </summary>
    public static TheoryData<string, string> Keys() => new()
    {
        { Constant.Prefabs.GetPrefabIdentifier(Constant.Prefabs.GetChapterPrefab(3)), "Chapter_3" },
        { Constant.Prefabs.GetPrefabIdentifier(Constant.Prefabs.HomePage), "HomePage" },
        { Constant.Prefabs.GetPrefabIdentifier("Loose.prefab"), "Loose" },
        { Constant.Prefabs.GetPrefabIdentifier("Plain"), "Plain" },
        { Constant.Prefabs.GetSurvivorPrefab(4), "survivor_prefab_4" },
        { Constant.Prefabs.GetZombiePrefab(4), "enemy_prefab_4" },
        { Constant.Prefabs.GetSubscriptionPrefab(2), "Prefabs/Subscription/Sub_2.prefab" },
        { Constant.Textures.GetUnitModel(12, IconSize.Large), "Textures/tex_ui_char_12_l" },
        { Constant.Textures.GetUnitModel(12, IconSize.Medium), "Textures/tex_ui_char_12_m" },
        { Constant.Textures.GetUnitModel(12, IconSize.Small), "Textures/tex_ui_char_12_s" },
        { Constant.Textures.GetEnemyModel(3, IconSize.Medium), "Textures/tex_ui_enemy_3_l" },
        { Constant.Textures.GetEnemyModel(3, IconSize.Small), "Textures/tex_ui_enemy_3_s" },
        { Constant.Textures.GetGroupModel(2, true), "Textures/tex_ui_group_2_active" },
        { Constant.Textures.GetGroupModel(2, false), "Textures/tex_ui_group_2_inactive" },
        { Constant.Textures.GetStageDifficultyTexture(3), "Textures/tex_stage_difficulty_3" },
        { Constant.Textures.GetUnitUISkeleton(7), "Spines/ske_ui_char_7" },
        { Constant.SurvivorRank[3], "III" },
        { Constant.SurvivorRank[0], "" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_are_built_from_ids(string actual, string expected) => Assert.Equal(expected, actual);

    [Fact]
    public void Localised_texts_are_looked_up_by_keys_built_from_ids()
    {
        // The hook is static and shared with other tests, so the old value is kept and put back in
        // the finally block even when the assert fails.
        var previous = CoreHooks.Localization;
        CoreHooks.Localization = new KeyLocalization();
        try
        {
            // KeyLocalization answers with the key itself, so the assert sees the key built from
            // 10007.
            Assert.Equal("skill_description_10007", Constant.Localized.GetSkillDescriptionLoc(10007));
        }
        finally
        {
            CoreHooks.Localization = previous;
        }
    }
}
