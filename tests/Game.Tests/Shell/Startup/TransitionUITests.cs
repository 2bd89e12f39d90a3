/*
 * Drives the transition mask by hand: each test starts Show or Hide, runs the headless clock, and
 * reads the state, canvas and scale. A mask scale of 30 is fully open and 0 fully closed, and an
 * animation is over within 0.26 s. Callbacks write to a journal, which shows both whether they ran
 * and what the mask looked like at that moment.
 */
using LastBasement.Engine.Systems;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.Game.Tests.Shell.Startup;

/// <summary>The mask's two animations, their callbacks and states, and what an interruption drops.</summary>
public sealed class TransitionUITests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game's services exist by the time
    /// the mask is built.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly TransitionUI _mask;
    private readonly List<string> _journal = new();

    public TransitionUITests() => _mask = TransitionMaskLayout.Build();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Show_closes_from_30_and_runs_its_callback_before_the_state_becomes_In()
    {
        Assert.Equal(ETransitionState.Out, _mask.TransitionState);
        Assert.False(_mask.canvas.Enabled);

        // The string is built inside the callback, so it holds the state and scale at the moment
        // of the call, not those at the time of Show.
        _mask.Show(() => _journal.Add($"shown while {_mask.TransitionState} at {_mask.mask.LocalScale.X}"));
        Assert.Equal((ETransitionState.GoingIn, true, 30f), (_mask.TransitionState, _mask.canvas.Enabled, _mask.mask.LocalScale.X));
        _game.RunFor(0.1f);
        Assert.InRange(_mask.mask.LocalScale.X, 1f, 29f);
        _game.RunFor(0.16f);

        Assert.Equal(new[] { "shown while GoingIn at 0" }, _journal);
        Assert.Equal(ETransitionState.In, _mask.TransitionState);
        // A tween left active here would go on driving the mask after its state says In.
        Assert.Equal(0, _game.Services.Tweens.ActiveCount);
    }

    [Fact]
    public void Hide_opens_from_0_whatever_the_scale_then_turns_the_canvas_off_and_is_Out()
    {
        _mask.Show(null);
        _game.RunFor(0.1f);
        _mask.Hide(() => _journal.Add($"hidden while {_mask.TransitionState}, canvas {_mask.canvas.Enabled}"));
        // Show was stopped partway, yet Hide jumps straight to 0 instead of opening from the
        // current scale.
        Assert.Equal((ETransitionState.GoingOut, 0f), (_mask.TransitionState, _mask.mask.LocalScale.X));

        _game.RunFor(0.26f);

        Assert.Equal(new[] { "hidden while GoingOut, canvas True" }, _journal);
        Assert.Equal((ETransitionState.Out, false, 30f), (_mask.TransitionState, _mask.canvas.Enabled, _mask.mask.LocalScale.X));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Starting_the_other_animation_drops_the_interrupted_ones_callback(bool showFirst)
    {
        // Both directions share one test: with showFirst true, Hide interrupts Show, the scale
        // restarts at 0 and the mask ends Out; with false, Show interrupts Hide, the scale
        // restarts at 30 and it ends In.
        void Start(bool show, string name)
        {
            if (show)
            {
                _mask.Show(() => _journal.Add(name));
            }
            else
            {
                _mask.Hide(() => _journal.Add(name));
            }
        }
        Start(showFirst, "first");
        _game.RunFor(0.1f);
        Start(!showFirst, "second");
        Assert.Equal(showFirst ? 0f : 30f, _mask.mask.LocalScale.X);
        // One second is far longer than both animations together, so a dropped callback that was
        // merely late would still turn up in the journal.
        _game.RunFor(1f);

        Assert.Equal(new[] { "second" }, _journal);
        Assert.Equal(showFirst ? ETransitionState.Out : ETransitionState.In, _mask.TransitionState);
    }

    [Fact]
    public void A_show_while_the_mask_is_open_starts_again_from_30()
    {
        _mask.Show(null);
        _game.RunFor(0.3f);
        _mask.Hide(null);
        _game.RunFor(0.3f);

        _mask.Show(null);

        Assert.Equal(30f, _mask.mask.LocalScale.X);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(0f, false)]
    public void The_iris_hole_uncovers_the_whole_screen_at_30_and_nothing_at_0(float scale, bool open)
    {
        var iris = _mask.GetComponent<IrisMask>()!;
        _mask.mask.LocalScale = new System.Numerics.Vector3(scale);

        // No frame is run in this test, so the layout is applied by hand after the scale is set.
        iris.Apply();

        // The hole reaches the corners of the reference screen exactly when open.
        Assert.Equal(open, iris.HoleRadius >= 0.5f * MathF.Sqrt(1920f * 1920f + 1080f * 1080f) - 0.01f);
        // The rim is sized from the hole's diameter times the rim factor, and shrinks to 0 with
        // it, so no ring is left on a closed mask.
        Assert.Equal(open ? 2f * iris.HoleRadius * DuskArt.IrisRimFactor : 0f, iris.hole.SizeDelta.X, 0.01f);
        Assert.Equal(iris.top.AnchoredPosition.Y, -iris.bottom.AnchoredPosition.Y);
    }
}
