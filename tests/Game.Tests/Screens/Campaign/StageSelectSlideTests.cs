/*
 * Feeds node positions to the presenter's slide calculation without opening the real page.
 */
using LastBasement.Engine;
using LastBasement.Game.Screens.Campaign.StageSelect;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>The map's slide towards a chosen node: the node comes to rest at x -329, the map never leaves [-658, 0].</summary>
public sealed class StageSelectSlideTests : ShellTest
{
    [Theory]
    [InlineData(new[] { 0f }, new[] { -329f })]
    [InlineData(new[] { 400f }, new[] { -658f })]
    [InlineData(new[] { -400f }, new[] { 0f })]
    [InlineData(new[] { -329f }, new[] { 0f })]
    [InlineData(new[] { 0f, 200f }, new[] { -329f, -200f })]
    [InlineData(new[] { 400f, -400f }, new[] { -658f, 658f })]
    [InlineData(new[] { 100f, 100f }, new[] { -429f, 0f })]
    public void Each_selection_moves_the_map_by_the_change_of_its_resting_offset(float[] nodes, float[] slides)
    {
        var page = new SceneObject("StageSelectPage").AddComponent<StageSelectPage>();
        var presenter = new StageSelectPagePresenter(page, null!, stageId: -1, difficulty: 1);

        // Each call depends on the slide left by the one before: for nodes 0 and 200 the offset
        // goes to -329, then -529, so the second slide is -200. Select is lazy, so this comparison
        // is what makes the calls, and CurrentSlide can be checked only after it.
        Assert.Equal(slides, nodes.Select(presenter.CalculateSlideRange));
        Assert.Equal(slides.Sum(), presenter.CurrentSlide, 0.001f);
    }
}
