/*
 * Checks the skeleton rigs against the tables that refer to them and against the animations,
 * events, skins and anchor bones that RigRequirements lists. The theory sources turn table rows
 * into rig keys by model id, and each test then looks its rig up in RigFiles. Problems and
 * MissingAnchors yield messages rather than asserting, so a test can join them with its skin
 * checks and report everything wrong with a rig at once. Whether an animation must loop, or must
 * end with a "done" event, follows from the RigPlay value of its need.
 */
using LastBasement.Engine.Animation;

namespace LastBasement.Game.Tests.Content;

public sealed class RigContentTests
{
    private const int SlotBudget = 16;

    /// <summary>The zombie's "eat" starts up to 2 s in and must still reach its "done".</summary>
    private const float EatStartSpread = 2f;

    public static TheoryData<string> RigKeys() => new(RigFiles.Keys);

    public static TheoryData<string> ExpectedKeys()
    {
        var keys = new TheoryData<string>();
        // Each survivor needs two rigs for one modelId, the battle figure and the lobby figure; an
        // enemy needs one. For modelId 7 the keys end in char_7 and ui_char_7.
        foreach (var row in ShippedContent.Rows("Survivor"))
        {
            keys.Add($"Spines/ske_char_{row.Int("modelId")}");
            keys.Add($"Spines/ske_ui_char_{row.Int("modelId")}");
        }
        foreach (var row in ShippedContent.Rows("Enemy"))
        {
            keys.Add($"Spines/ske_enemy_{row.Int("modelId")}");
        }
        foreach (var key in PlayerBasementKeys())
        {
            keys.Add(key);
        }
        return keys;
    }

    /// <summary>
    /// The survivor id travels with the key because the requirements depend on the survivor's kind,
    /// which the model id does not tell.
    /// </summary>
    public static TheoryData<string, int> SurvivorRigs() => Pairs("Survivor", "Spines/ske_char_", "survivorId");

    public static TheoryData<string, int> EnemyRigs() => Pairs("Enemy", "Spines/ske_enemy_", "enemyId");

    /// <summary>Only the player's bases are rigged (type 0); the zombies' base is drawn with sprites.</summary>
    public static TheoryData<string> BasementRigs() => new(PlayerBasementKeys());

    public static TheoryData<string> LobbyRigs() => new(ShippedContent.Rows("Survivor").Select(r => $"Spines/ske_ui_char_{r.Int("modelId")}"));

    [Theory]
    [MemberData(nameof(RigKeys))]
    public void Every_rig_file_loads(string key)
    {
        var rig = RigFiles.Read(key);
        Assert.InRange(rig.Slots.Count, 1, SlotBudget);
    }

    [Theory]
    [MemberData(nameof(ExpectedKeys))]
    public void Every_model_id_of_the_tables_has_its_rig(string key) => Assert.True(RigFiles.All.ContainsKey(key), $"no rig {key}");

    [Theory]
    [MemberData(nameof(SurvivorRigs))]
    public void Survivor_rigs_carry_what_their_kind_plays_and_waits_on(string key, int survivorId)
    {
        var rig = RigFiles.All[key];
        // The kind is looked up by survivor id, so a new Survivor row also needs its entry in
        // SurvivorKinds before this test can pass.
        var problems = Problems(rig, RigRequirements.ForSurvivor(RigRequirements.SurvivorKinds[survivorId])).ToList();
        problems.AddRange(MissingAnchors(rig, RigRequirements.Anchors));
        problems.AddRange(new[] { "1", "2" }.Where(s => rig.FindSkin(s) is null).Select(s => $"no skin '{s}'"));
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(EnemyRigs))]
    public void Enemy_rigs_carry_what_their_kind_plays_and_waits_on(string key, int enemyId)
    {
        var rig = RigFiles.All[key];
        var problems = Problems(rig, RigRequirements.ForEnemy(enemyId)).ToList();
        problems.AddRange(MissingAnchors(rig, RigRequirements.Anchors));
        // An "eat" of 2.4 s or less is reported: starting 2 s in would leave at most 0.4 s to
        // reach its end. A rig without "eat" does not match the pattern and is skipped here;
        // whether it needs one is up to its requirements.
        if (rig.FindAnimation("eat") is { Duration: <= EatStartSpread + 0.4f } eat)
        {
            problems.Add($"\"eat\" lasts {eat.Duration} s");
        }
        Assert.Empty(problems);
    }

    /// <summary>The revolver kind shows skin + "mu_" + skin combined as "skin_combined".</summary>
    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    public void Revolver_rigs_combine_their_accessory_skins(string skin)
    {
        foreach (var row in ShippedContent.Rows("Survivor").Where(r => RigRequirements.SurvivorKinds[r.Int("survivorId")] == "Revolver"))
        {
            var rig = RigFiles.All[$"Spines/ske_char_{row.Int("modelId")}"];
            var combined = Skin.Combine("skin_combined", rig.FindSkin(skin)!, rig.FindSkin("mu_" + skin)!);
            var skeleton = new Skeleton(rig);
            skeleton.SetSkin(combined);
            // Counts the slots that show an attachment under the combined skin and subtracts the
            // count of a new skeleton with no skin set. With 9 against 7 the result is 2 and the
            // check passes; with equal counts it fails.
            var accessories = skeleton.Slots.Count(s => s.Attachment is not null) - new Skeleton(rig).Slots.Count(s => s.Attachment is not null);
            Assert.True(accessories > 0, $"skin mu_{skin} shows nothing more");
        }
    }

    [Theory]
    [MemberData(nameof(LobbyRigs))]
    public void Lobby_figures_have_the_normal_skin_and_the_lobby_idle(string key)
    {
        var rig = RigFiles.All[key];
        Assert.NotNull(rig.FindSkin("1"));
        // A plain loop has to be marked as looping and carry no events, so an "idle_lobby" with an
        // event in it fails too.
        Assert.Empty(Problems(rig, [new("idle_lobby", RigPlay.Loop)]));
    }

    [Theory]
    [MemberData(nameof(BasementRigs))]
    public void Basements_have_damage_skins_and_their_animations(string key)
    {
        var rig = RigFiles.All[key];
        var problems = Problems(rig, RigRequirements.PlayerBasement).ToList();
        problems.AddRange(new[] { "1", "2" }.Where(s => rig.FindSkin(s) is null).Select(s => $"no skin '{s}'"));
        // Bases are checked for their own two anchor bones, not for the set shared by survivors
        // and enemies.
        problems.AddRange(MissingAnchors(rig, ["bar", "blood"]));
        Assert.Empty(problems);
    }

    /// <summary>
    /// Several Basement rows may share a model, and Distinct keeps them from producing the same
    /// test case twice.
    /// </summary>
    private static IEnumerable<string> PlayerBasementKeys() =>
        ShippedContent.Rows("Basement").Where(r => r.Int("type") == 0).Select(r => $"Spines/ske_basement_{r.Int("modelId")}").Distinct();

    /// <summary>Each row's rig key (by model id) with the row's own id.</summary>
    private static TheoryData<string, int> Pairs(string table, string prefix, string idField)
    {
        // Rows that share a model are kept as separate cases on purpose: the same rig may have to
        // meet different needs for two ids.
        var pairs = new TheoryData<string, int>();
        foreach (var row in ShippedContent.Rows(table))
        {
            pairs.Add(prefix + row.Int("modelId"), row.Int(idField));
        }
        return pairs;
    }

    private static IEnumerable<string> MissingAnchors(SkeletonData rig, string[] anchors) =>
        anchors.Where(a => rig.FindBone(a) is null).Select(a => $"no anchor bone '{a}'");

    /// <summary>
    /// Yields one message for each unmet need, and nothing for a rig that meets them all. It runs
    /// lazily, so callers have to enumerate it, as ToList and Assert.Empty do.
    /// </summary>
    private static IEnumerable<string> Problems(SkeletonData rig, IEnumerable<RigNeed> needs)
    {
        foreach (var need in needs)
        {
            var clip = rig.FindAnimation(need.Animation);
            if (clip is null)
            {
                yield return $"no animation '{need.Animation}'";
                // The remaining checks read the clip, so a missing animation gives just this one
                // message.
                continue;
            }
            var events = clip.Events.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
            // Loop and EventLoop both require a looping clip; any other play mode requires one
            // that does not loop. A mismatch is reported in either direction.
            var looped = need.Play is RigPlay.Loop or RigPlay.EventLoop;
            if (clip.Loop != looped)
            {
                yield return $"'{need.Animation}' loop is {clip.Loop}";
            }
            // Only the plain Loop mode forbids events altogether; an EventLoop clip may carry
            // them.
            if (need.Play == RigPlay.Loop && events.Count > 0)
            {
                yield return $"looping '{need.Animation}' carries events {string.Join(", ", events)}";
            }
            foreach (var name in need.Events.Where(n => !events.Contains(n)))
            {
                yield return $"'{need.Animation}' has no '{name}' event";
            }
            // The reverse of the check above: these events must not occur in the clip, and each
            // one found is reported.
            foreach (var name in need.Without.Where(events.Contains))
            {
                yield return $"'{need.Animation}' carries '{name}'";
            }
            // A waited clip must have a "done" in its last tenth: in a 2 s clip, at 1.8 s or
            // later. One at 1 s does not count, even though the event exists.
            if (need.Play == RigPlay.Waited && !clip.Events.Any(e => e.Name == "done" && e.Time >= clip.Duration * 0.9f))
            {
                yield return $"'{need.Animation}' has no \"done\" near its end";
            }
        }
    }
}
