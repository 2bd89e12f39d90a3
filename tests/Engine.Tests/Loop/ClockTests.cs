/*
 * Checks the frame clock: how many fixed steps a run of frames yields, and how scaled and unscaled
 * time advance. Each frame test sets Time.TimeScale, drives frames through Host.Step and reads the
 * static Time values afterwards.
 */
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Loop;

public sealed class ClockTests : EngineTest
{
    private sealed class StepCounter : IFrameSystem
    {
        public int Steps { get; private set; }

        public float LastDelta { get; private set; }

        public void Run()
        {
            Steps++;
            LastDelta = Time.DeltaTime;
        }
    }

    /// <summary>
    /// Steps are the scaled time divided by 0.02, so 4 frames of 0.05 s give 10. A single 1 s frame
    /// gives 8, fewer than would fit even in the 1/3 s maximum delta, so the steps of one frame are
    /// limited too.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 10, 1f, 5)]
    [InlineData(0.02f, 10, 1f, 10)]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(0.05f, 4, 1f, 10)]
    [InlineData(0.02f, 10, 0.5f, 5)]
    [InlineData(0.02f, 10, 0f, 0)]
    [InlineData(1f, 1, 1f, 8)]
    public void The_fixed_step_runs_on_an_accumulator_over_scaled_time(float frameTime, int frames, float timeScale, int expectedSteps)
    {
        var counter = new StepCounter();
        Host.Loop.AddSystem(FramePhase.FixedStep, counter);
        Time.TimeScale = timeScale;

        Host.Step(frames, frameTime);

        Assert.Equal(expectedSteps, counter.Steps);
        // At time scale 0 no step runs and LastDelta keeps its initial 0.
        if (expectedSteps > 0)
        {
            Assert.Equal(0.02f, counter.LastDelta);
        }
    }

    /// <summary>
    /// A 2 s frame is cut to 1/3 s in scaled time only.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0.1f, 0.1f)]
    [InlineData(0.1f, 0.5f, 0.05f, 0.1f)]
    [InlineData(0.1f, 0f, 0f, 0.1f)]
    [InlineData(2f, 1f, 1f / 3f, 2f)]
    public void Scaled_time_follows_the_time_scale_and_the_maximum_delta(float frameTime, float timeScale, float delta, float unscaledDelta)
    {
        Time.TimeScale = timeScale;

        Host.Step(10, frameTime);

        Assert.Equal(delta, Time.DeltaTime, 5);
        Assert.Equal(unscaledDelta, Time.UnscaledDeltaTime, 5);
        Assert.Equal(delta * 10, Time.TimeSinceStart, 4);
        Assert.Equal(unscaledDelta * 10, Time.UnscaledTimeSinceStart, 4);
        Assert.Equal(10, Time.FrameCount);
    }

    [Fact]
    public void A_negative_time_scale_counts_as_zero()
    {
        Time.TimeScale = -2f;

        Assert.Equal(0f, Time.TimeScale);
    }
}
