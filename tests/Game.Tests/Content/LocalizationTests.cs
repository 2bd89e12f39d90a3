/*
 * Checks that the shipped language files contain the texts the game refers to and that the
 * languages stay interchangeable. Referenced keys come from two sources: table fields that hold a
 * key, and FixedKeys, which assembles keys from fixed names and table ids. Per-language theories
 * look these up in each language and compare its keys and numbered placeholders with English. Some
 * placeholder limits are tested on English alone, because the comparison carries them over to the
 * other languages.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Tests.Content;

public sealed partial class LocalizationTests
{
    /// <summary>Table fields that hold localisation keys.</summary>
    private static readonly (string Table, string Field)[] KeyFields =
    [
        ("Enemy", "longDescription"), ("Survivor", "longDescription"),
        ("SkillName", "name"), ("SkillName", "description"),
        ("Loadout", "name"), ("Loadout", "mechanicDescription"), ("Loadout", "resultDescription"),
        ("FeatureIntro", "title"), ("FeatureIntro", "description"),
        ("Tutorial", "localizeKey"),
        ("Package", "name"), ("Package", "description"),
        ("QuestStage", "name"), ("QuestStage", "title"), ("QuestStage", "description"), ("QuestStage", "target"),
        ("Role", "name"), ("Role", "description"),
    ];

    /// <summary>Keys the code builds from fixed names and from table ids.</summary>
    private static IEnumerable<string> FixedKeys()
    {
        // These numbers are part of the key names, so each one calls for two texts, such as
        // battle_dialog_unit_1 and battle_dialog_unit_on_field_1.
        foreach (var n in new[] { 1, 2, 3 })
        {
            yield return $"battle_dialog_unit_{n}";
            yield return $"battle_dialog_unit_on_field_{n}";
        }

        yield return "stat_meleedmg";
        yield return "stat_rangeddmg";
        yield return "stat_explodmg";
        // Several rows may share a groupId, so each id is taken once before its name and
        // description keys are built.
        foreach (var id in ShippedContent.Rows("Group").Select(r => r.Int("groupId")).Distinct())
        {
            yield return $"group_name_{id}";
            yield return $"group_description_{id}";
        }

        foreach (var id in ShippedContent.Rows("Role").Select(r => r.Int("roleId")))
        {
            yield return $"role_name_{id}";
            yield return $"role_description_{id}";
        }

        // These keys follow from the row's id, whereas KeyFields covers whatever key the row's own
        // name and description fields hold. Both have to resolve, and they may be the same key.
        foreach (var id in ShippedContent.Rows("SkillName").Select(r => r.Int("id")))
        {
            yield return $"skill_name_{id}";
            yield return $"skill_description_{id}";
        }

        foreach (var key in CollectionKeys)
        {
            yield return key;
        }

        // The keys use the loadout's mechanicId and resultId, not its loadoutId. A loadout with
        // mechanicId 4 needs loadout_mechanic_param_4_1 and loadout_mechanic_param_4_2, so
        // pointing it at another mechanic changes which texts must exist.
        foreach (var loadout in ShippedContent.Rows("Loadout"))
        {
            foreach (var k in new[] { 1, 2 })
            {
                yield return $"loadout_mechanic_param_{loadout.Int("mechanicId")}_{k}";
                yield return $"loadout_result_param_{loadout.Int("resultId")}_{k}";
            }
        }
    }

    /// <summary>The collection screens' labels, hints, tutorial steps and stat names.</summary>
    private static readonly string[] CollectionKeys =
    [
        "ui_survivors", "ui_formation", "ui_sort", "ui_details", "ui_shop", "ui_passive", "ui_level_up", "ui_rank_up", "ui_unique_passives",
        "ui_loadouts", "ui_change_loadout", "ui_main_loadout", "ui_sub_loadout", "ui_ascend", "ui_cooldown", "ui_insanity_cost", "ui_new_survivor",
        "ui_groups", "ui_roles", "ui_sort_title", "ui_sort_level", "ui_sort_rarity", "ui_skip_tutorial", "ui_stats",
        "survivor_list_skill_level", "survivor_detail_skill_level", "survivor_detail_rank_up_cap", "survivor_detail_rank_up_unique_passive",
        "survivor_detail_unique_passive_rank_reached", "survivor_detail_unique_passive_rank_unreached", "survivor_detail_rank_up_hint",
        "tutorial_step_8", "tutorial_step_8_open", "tutorial_step_8_click", "tutorial_step_9_info", "tutorial_step_9_mechanic", "tutorial_step_9_result",
        "tutorial_step_9_formation", "tutorial_step_9_collection", "tutorial_step_9_sub", "tutorial_step_9_combine",
        "stat_health", "stat_burndmg", "stat_poisiondmg", "stat_critrate", "stat_accuracy", "stat_dodge", "stat_meleepen", "stat_rangedpen",
        "stat_movespd", "stat_atkspd", "stat_preptime", "stat_energy", "stat_meleeres", "stat_rangedres", "stat_explores", "stat_fireres",
        "stat_poisionres", "stat_knockbackres", "stat_stunres", "stat_infectres", "stat_parares",
    ];

    /// <summary>
    /// Gives one test case per shipped language, so a newly added language is tested without any
    /// change here.
    /// </summary>
    public static TheoryData<string> LanguageNames() => new(ShippedContent.Languages.Keys);

    [Fact]
    public void English_and_at_least_one_more_language_ship()
    {
        Assert.Contains("English", ShippedContent.Languages.Keys);
        Assert.True(ShippedContent.Languages.Count >= 2);
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Every_referenced_key_has_a_text(string language)
    {
        var texts = ShippedContent.Languages[language];
        // The two sources overlap and table rows can repeat a key, so Distinct keeps a missing
        // text from being listed more than once.
        var referenced = KeyFields
            .SelectMany(k => ShippedContent.Rows(k.Table).Select(r => r.Text(k.Field)))
            .Concat(FixedKeys())
            .Distinct();
        // Indexing a JObject with an absent key gives null, and the cast keeps it null, so an
        // absent key and a blank text are reported alike.
        var missing = referenced.Where(key => string.IsNullOrWhiteSpace((string?)texts[key])).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void Languages_share_keys_and_placeholders(string language)
    {
        var english = ShippedContent.Languages["English"];
        var other = ShippedContent.Languages[language];
        // Compared first, so that a missing key fails here and the placeholder comparison below
        // can rely on finding each English key in the other language.
        Assert.Equal(Keys(english), Keys(other));
        // Sets are compared, so a translation may reorder or repeat values: "{0} of {1}" matches
        // "{1}: {0}, {0}". Dropping {1} or adding {2} is a mismatch.
        var mismatched = english.Properties()
            .Where(p => !Placeholders((string?)p.Value).SetEquals(Placeholders((string?)other[p.Name])))
            .Select(p => p.Name)
            .ToList();
        Assert.Empty(mismatched);
    }

    /// <summary>Skill descriptions get one number per row position they name; loadout texts get three values.</summary>
    [Theory]
    [InlineData("skill_description_10008", 6)]
    [InlineData("skill_description_10007", 3)]
    [InlineData("skill_description_10006", 4)]
    [InlineData("skill_description_10000", 1)]
    public void Skill_descriptions_use_their_arguments(string key, int arguments)
    {
        var english = ShippedContent.Languages["English"];
        // The text must use exactly the numbers from 0 to arguments - 1. With 3 arguments, a text
        // with {0} and {2} fails for skipping {1}, and one with {3} fails too.
        Assert.Equal(Enumerable.Range(0, arguments).ToHashSet(), Placeholders((string?)english[key]));
    }

    [Fact]
    public void Loadout_texts_use_at_most_three_values()
    {
        var english = ShippedContent.Languages["English"];
        var keys = ShippedContent.Rows("Loadout").SelectMany(l => new[] { l.Text("mechanicDescription"), l.Text("resultDescription") });
        // Three values are numbered 0 to 2, so {3} is the first number out of range. Using fewer
        // values, or none, is allowed.
        var faults = keys.Where(k => Placeholders((string?)english[k]).Any(n => n > 2)).ToList();
        Assert.Empty(faults);
    }

    /// <summary>
    /// Sorted by ordinal comparison, so the order of keys in a file does not matter and the result
    /// does not depend on the machine's culture.
    /// </summary>
    private static SortedSet<string> Keys(JObject texts) => new(texts.Properties().Select(p => p.Name), StringComparer.Ordinal);

    /// <summary>
    /// Returns the distinct numbers used in a text; null is treated as empty and gives an empty
    /// set. "{0} + {0} / {1}" gives 0 and 1.
    /// </summary>
    private static HashSet<int> Placeholders(string? text) =>
        PlaceholderPattern().Matches(text ?? "").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToHashSet();

    /// <summary>
    /// Matches only digits directly between braces: {0} and {12} count, {0:N1} and {name} do not.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();
}
