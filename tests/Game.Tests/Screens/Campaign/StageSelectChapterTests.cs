/*
 * Wins a number of Normal stages through the game's rules, opens the stage select and checks what
 * its chapter map draws. Open does the preparation for both tests and returns the chapter view of
 * the difficulty asked for. One test compares nodes, road lines, labels and colours with the
 * number of wins; the other steps the game frame by frame to watch the chosen node's pin.
 */
using System.Globalization;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Tests.Screens.Shop;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The stage select's chapter map over records won through the rules: how far the road and its nodes show.</summary>
public sealed class StageSelectChapterTests : IDisposable
{
    private const int Stages = 15;
    /// <summary>
    /// xUnit creates the class anew for each case and disposes it afterwards, so wins from one case
    /// do not reach the next.
    /// </summary>
    private readonly ShopScreens _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<int, int, int, int> Maps => new()
    {
        // Normal stages won, tab shown → nodes shown, current node (−1: none)
        { 0, 1, 1, 0 },
        { 3, 1, 4, 3 },
        { 14, 1, 15, 14 },
        { 15, 1, 15, -1 },
        { 15, 2, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_map_shows_the_nodes_up_to_the_first_unwon_stage_the_road_between_them_and_marks_that_stage(
        int won, int difficulty, int shown, int current)
    {
        var chapter = Open(won, difficulty, stageId: -1);

        var nodes = chapter.stageNodeButtons;
        Assert.Equal(Enumerable.Range(0, nodes.Count).Select(i => i < shown), nodes.Select(n => n.SceneObject.ActiveSelf));
        Assert.Equal(Stages - 1, chapter.lines.Count);
        Assert.Equal(Enumerable.Range(0, chapter.lines.Count).Select(i => i < shown - 1), chapter.lines.Select(l => l.ActiveSelf));
        // With all 15 stages won, current is -1, which matches no index, so no node may carry the
        // mark.
        Assert.Equal(Enumerable.Range(0, shown).Select(i => i == current), nodes.Take(shown).Select(n => n.newContainer.ActiveSelf));
        Assert.Equal(Enumerable.Range(1, shown).Select(i => i.ToString(CultureInfo.InvariantCulture)), nodes.Take(shown).Select(n => n.level.Value));
        var look = difficulty - 1;
        Assert.All(nodes.Take(shown), n =>
        {
            Assert.Same(n.difficultyInactiveSprites[look], n.unselectButtonMask.Sprite);
            Assert.Equal(n.difficultyStroke[look], n.archivedButtonOutline.EffectColor);
        });
    }

    [Fact]
    public void The_chosen_node_stands_larger_with_its_pin_bobbing_and_resting_while_the_others_keep_theirs_still()
    {
        var chapter = Open(won: 4, difficulty: 1, stageId: 2);
        var chosen = chapter.stageNodeButtons[2];

        // The lift is sampled after every frame because the pin both bobs and rests: the samples
        // must hold a value above 1 and also an exact 0.
        var lifts = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            _f.Game.Step();
            lifts.Add(chosen.PinLift);
        }

        Assert.True(chosen.IsSelected);
        Assert.Equal(StageNodeView.SelectedScale, chosen.Transform.LocalScale.X);
        Assert.Contains(lifts, l => l > 1f);
        Assert.Contains(lifts, l => l == 0f);
        // Four wins show nodes 0 to 4, so the filter keeps the shown nodes other than the chosen
        // one.
        Assert.All(chapter.stageNodeButtons.Where((_, i) => i is not 2 && i < 5), n =>
        {
            Assert.False(n.IsSelected);
            Assert.Equal(1f, n.Transform.LocalScale.X);
            Assert.Equal(0f, n.PinLift);
        });
    }

    /// <summary>
    /// The wins are always on Normal and the page always opens there; Hard is reached by tapping
    /// its tab, so a Hard case needs enough wins to unlock it, as 15 are.
    /// </summary>
    private ChapterView Open(int won, int difficulty, int stageId)
    {
        for (var s = 0; s < won; s++)
        {
            UserUtility.CompleteQuestStage(s, 1);
        }
        _f.Service.OpenStageSelectPage(stageId, 1);
        _f.Settle();
        var view = _f.Top<StageSelectView>();
        if (difficulty == 2)
        {
            view.hardButton.Click();
            _f.Settle();
        }
        return view.Chapter!;
    }
}
