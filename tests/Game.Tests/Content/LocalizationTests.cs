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
        foreach (var n in new[] { 1, 2, 3 })
        {
            yield return $"battle_dialog_unit_{n}";
            yield return $"battle_dialog_unit_on_field_{n}";
        }

        yield return "stat_meleedmg";
        yield return "stat_rangeddmg";
        yield return "stat_explodmg";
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

        foreach (var id in ShippedContent.Rows("SkillName").Select(r => r.Int("id")))
        {
            yield return $"skill_name_{id}";
            yield return $"skill_description_{id}";
        }
    }

    public static TheoryData<string> LanguageNames() => new(ShippedContent.Languages.Keys);

    [Fact]
    public void EnglishAndAtLeastOneMoreLanguageShip()
    {
        Assert.Contains("English", ShippedContent.Languages.Keys);
        Assert.True(ShippedContent.Languages.Count >= 2);
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void EveryReferencedKeyHasAText(string language)
    {
        var texts = ShippedContent.Languages[language];
        var referenced = KeyFields
            .SelectMany(k => ShippedContent.Rows(k.Table).Select(r => r.Text(k.Field)))
            .Concat(FixedKeys())
            .Distinct();
        var missing = referenced.Where(key => string.IsNullOrWhiteSpace((string?)texts[key])).ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void LanguagesShareKeysAndPlaceholders(string language)
    {
        var english = ShippedContent.Languages["English"];
        var other = ShippedContent.Languages[language];
        Assert.Equal(Keys(english), Keys(other));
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
    public void SkillDescriptionsUseTheirArguments(string key, int arguments)
    {
        var english = ShippedContent.Languages["English"];
        Assert.Equal(Enumerable.Range(0, arguments).ToHashSet(), Placeholders((string?)english[key]));
    }

    [Fact]
    public void LoadoutTextsUseAtMostThreeValues()
    {
        var english = ShippedContent.Languages["English"];
        var keys = ShippedContent.Rows("Loadout").SelectMany(l => new[] { l.Text("mechanicDescription"), l.Text("resultDescription") });
        var faults = keys.Where(k => Placeholders((string?)english[k]).Any(n => n > 2)).ToList();
        Assert.Empty(faults);
    }

    private static SortedSet<string> Keys(JObject texts) => new(texts.Properties().Select(p => p.Name), StringComparer.Ordinal);

    private static HashSet<int> Placeholders(string? text) =>
        PlaceholderPattern().Matches(text ?? "").Select(m => int.Parse(m.Groups[1].Value)).ToHashSet();

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex PlaceholderPattern();
}
