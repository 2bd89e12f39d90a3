/*
 * Tests the animation component against the small rig in TestSkeleton, letting simulated time pass
 * with Host.RunFor. In that rig "attack" lasts 1 s with events at 0.3 s and 0.9 s, and "walk"
 * loops every 0.5 s. Callbacks append to a shared list, so the assertions check order and count
 * together.
 */
using LastBasement.Engine;
using LastBasement.Engine.Animation;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

public sealed class SpineAnimationTests : BattleTest
{
    private readonly SpineAnimationComponent _anim;
    private readonly TestSkeleton _skeleton;
    private readonly List<string> _calls = [];

    public SpineAnimationTests()
    {
        var body = new SceneObject("unit");
        _skeleton = body.AddComponent<TestSkeleton>();
        _anim = body.AddComponent<SpineAnimationComponent>();
        _anim.OnGetInfo(new UnitInfo());
    }

    [Fact]
    public void Event_actions_stay_registered_replace_by_name_and_an_empty_one_silences()
    {
        _anim.SetEvent("attack", () => _calls.Add("first"));
        _anim.SetEvent("attack", () => _calls.Add("second"));
        // A null action is allowed: the "done" event at 0.9 s then passes without a call.
        _anim.SetEvent("done", null);
        _anim.PlayNotClear("attack", false);
        // Longer than the 1 s clip, so its events have passed before the second play, which shows
        // that registrations survive PlayNotClear.
        Host.RunFor(1.1f);
        _anim.PlayNotClear("attack", false);
        Host.RunFor(1.1f);
        Assert.Equal(new[] { "second", "second" }, _calls);
    }

    [Fact]
    public void The_end_action_runs_once_at_the_first_completion_even_when_looping()
    {
        _anim.SetEndEvent(() => _calls.Add("end"));
        _anim.SetStartEvent(() => _calls.Add("start"));
        _anim.Play("walk", true);
        // Spans three completions of the 0.5 s loop, at 0.5, 1.0 and 1.5 s, yet "end" may appear
        // only once.
        Host.RunFor(1.6f);
        Assert.Equal(new[] { "start", "end" }, _calls);
    }

    [Fact]
    public void A_paused_unit_misses_no_event_but_delivers_it_only_after_resuming()
    {
        _anim.SetEvent("attack", () => _calls.Add("hit"));
        _anim.PlayNotClear("attack", false);
        _anim.Pause();
        // Unpaused, the event at 0.3 s would have fired well within this second.
        Host.RunFor(1f);
        Assert.Empty(_calls);
        _anim.Resume();
        Host.RunFor(0.5f);
        Assert.Equal(new[] { "hit" }, _calls);
    }

    [Fact]
    public void Playing_without_an_animation_state_does_nothing()
    {
        _skeleton.Animator = null;
        _anim.Play("attack", false);
        Assert.Null(_anim.trackEntry);
    }

    [Fact]
    public void The_fade_eases_in_and_ends_fully_faded()
    {
        _anim.fadeDuration = 1f;
        _anim.FadeMaterial();
        Host.RunFor(0.1f);
        var early = _skeleton.Animator!.Skeleton.Material.GetFloat(MaterialParameters.FadeAmount);
        // A tenth of the way in, the fade must have started but still be well short of complete;
        // the range leaves the exact curve open.
        Assert.InRange(early, 0.01f, 0.5f);
        Host.RunFor(1f);
        Assert.Equal(1f, _skeleton.Animator.Skeleton.Material.GetFloat(MaterialParameters.FadeAmount));
        // Setting the material again clears the fade, so a faded unit can be shown once more.
        _anim.SetMaterial();
        Assert.Equal(0f, _skeleton.Animator.Skeleton.Material.GetFloat(MaterialParameters.FadeAmount));
    }

    [Fact]
    public void Flipping_resets_the_other_scales_and_death_moves_the_sorting_layer()
    {
        _anim.Transform.LocalScale = new System.Numerics.Vector3(2f, 3f, 4f);
        _anim.FlipUnit(false);
        // Only the facing survives: the scales 2, 3 and 4 are overwritten with unit size, not
        // multiplied by the flip.
        Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), _anim.Transform.LocalScale);
        _anim.OnUnitDied();
        Assert.Equal("DefaultDied", _skeleton.SortingLayer);
    }

    [Fact]
    public void A_combined_skin_joins_the_skin_with_its_accessory()
    {
        // The rig holds skins "1" and "mu_1"; the result is a new skin, recognised here by its
        // name.
        _anim.SetCombineSkin("1");
        Assert.Equal("skin_combined", _skeleton.Animator!.Skeleton.Skin!.Name);
    }
}
