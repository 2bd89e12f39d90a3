/*
 * Checks the decor that level map templates carry for each difficulty: which group is shown, how
 * its objects are named and layered, and how its props differ between stages. Each map holds one
 * child group per difficulty, found by its marker through Group; Tree flattens such a group and
 * Layout turns the props of a whole map into a comparable string. A headless game must exist
 * before a map is instantiated.
 */
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

public sealed class LevelDecorTests
{
    /// <summary>
    /// The order matters: difficulty 1 to 3 is looked up at index difficulty - 1, and the lists of
    /// a LevelMap are compared in the same order.
    /// </summary>
    private static readonly string[] Markers = [LevelDecor.NormalMarker, LevelDecor.HardMarker, LevelDecor.NightmareMarker];

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 3)]
    [InlineData(9, 1)]
    [InlineData(9, 2)]
    [InlineData(9, 3)]
    public void A_level_start_shows_only_the_decor_of_its_difficulty_with_its_fires_burning(int stageId, int difficulty)
    {
        using var game = new HeadlessGame(5);
        ShippedTables.EnsureLoaded();
        BattleRun.Start(game, stageId, difficulty);
        // Ten frames of a thirtieth give the effects a third of a second to emit their first
        // particles.
        game.Step(10, 1f / 30f);
        var map = GameplayManager.Instance.currentLevelMap!;
        Assert.Equal((Enums.StageDifficulty)difficulty, map.currentMood);
        var shownMarker = Markers[difficulty - 1];
        foreach (var marker in Markers)
        {
            Assert.Equal(marker == shownMarker, Group(map, marker).ActiveInHierarchy);
        }
        var shown = Group(map, shownMarker);
        Assert.All(shown.GetComponentsInChildren<ParticleEffect>(), fx => Assert.True(fx.ParticleCount > 0, $"{fx.SceneObject.Name} does not burn"));
        // The check above passes on an empty set, so this one settles the count: difficulty 1 has
        // no effects, while 2 and 3 must have some.
        Assert.Equal(difficulty > 1, shown.GetComponentsInChildren<ParticleEffect>().Length > 0);
    }

    [Fact]
    public void Every_decor_object_carries_its_marker_and_draws_behind_the_fallen()
    {
        using var game = new HeadlessGame(1);
        var map = SceneObject.Instantiate(LevelMapTemplate.For(3)).GetComponent<LevelMap>()!;
        var lists = new[] { map.normalMode, map.hardMood, map.nightmareMood };
        for (var i = 0; i < Markers.Length; i++)
        {
            var group = Group(map, Markers[i]);
            var all = Tree(group.Transform).ToList();
            Assert.All(all, o => Assert.Contains(Markers[i], o.Name, StringComparison.Ordinal));
            // The sequences are compared in order, so the map's list must hold the group itself
            // first and then its descendants depth first.
            Assert.Equal(all, lists[i]);
            Assert.All(group.GetComponentsInChildren<Renderer>(), r => Assert.True(r.SortingLayer.Order < SortingLayer.DefaultDied.Order, $"{r.SceneObject.Name} draws over the fallen"));
        }
    }

    [Fact]
    public void No_two_stages_stand_the_same_props_in_the_same_places()
    {
        using var game = new HeadlessGame(1);
        ShippedTables.EnsureLoaded();
        // Stage ids count from 0, so a highest id of 9 would give 10 layouts to compare.
        var stages = BattleStageMaster.Instance.Rows.Max(r => r.stageId) + 1;
        var looks = Enumerable.Range(0, stages).Select(Layout).ToList();
        Assert.Equal(stages, looks.Distinct().Count());
        // Building stage 4 again must give the same string; otherwise random placement alone could
        // make the layouts distinct.
        Assert.Equal(looks[4], Layout(4));
    }

    /// <summary>Every prop of every difficulty with where it stands and which way it faces.</summary>
    private static string Layout(int stageId)
    {
        var map = SceneObject.Instantiate(LevelMapTemplate.For(stageId)).GetComponent<LevelMap>()!;
        // Only direct children of a group count as props. Positions are rounded to two decimals,
        // so smaller shifts do not make two stages differ, and the sign of the X scale carries the
        // facing.
        var props = Markers.SelectMany(m => Group(map, m).Transform.Children)
            .Select(p => $"{p.SceneObject.Name}@{p.LocalPosition.X:F2},{p.LocalPosition.Y:F2}x{p.LocalScale.X}");
        var layout = string.Join(";", props);
        SceneObject.Destroy(map.SceneObject);
        return layout;
    }

    /// <summary>
    /// Gives a node before its children: A with children B and D, where B holds C, comes out as A,
    /// B, C, D.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(Transform node) =>
        node.Children.SelectMany(Tree).Prepend(node.SceneObject);

    /// <summary>
    /// Single throws when the group is missing or doubled, so a broken template fails here.
    /// </summary>
    private static SceneObject Group(LevelMap map, string marker) =>
        map.Transform.Children.Single(c => c.SceneObject.Name == "Decor_" + marker).SceneObject;
}
