/*
 * Drives the cooldown masks of a unit card and a loadout card against battle meters that move only
 * when a test sets them. The constructor adds the resource manager first, paused, and then builds
 * and binds a level 3 unit card that costs 20. Each test sets energy or insanity, steps the host,
 * and calls ApplyCooldownMask with a duration and a cost. The task it returns tells when the
 * countdown is over, so the tests step frames by hand or run until that task completes.
 */
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Screens.Campaign.Battle;
using LastBasement.Game.Tests.Shell.Support;

namespace LastBasement.Game.Tests.Screens.Campaign;

/// <summary>A unit card of the battle page over a battle's meters that only the test changes.</summary>
public sealed class BattleCardCooldownTests : ShellTest
{
    private readonly BattleResourceManager _resources;
    private readonly UnitCardView _card;

    public BattleCardCooldownTests()
    {
        _resources = new SceneObject("Resources").AddComponent<BattleResourceManager>();
        _resources.pause = true;
        _card = UnitCardLayout.Build(UiBuilder.Canvas("Cards").Transform, "UnitCard0");
        var state = new UnitCardViewState();
        state.Cost.Value = 20;
        state.Level.Value = 3;
        RunUntil(_card.InitializeAsync(state));
    }

    [Fact]
    public void A_paid_card_counts_down_its_whole_seconds_untappable_then_takes_taps_again()
    {
        _resources.energy = 25;
        Host.Step();

        var cooldown = _card.ApplyCooldownMask(4.5f, 20);
        // Keeps a label only when it differs from the last one kept, so hundreds of frames shrink
        // to the sequence a player reads. 4.5 seconds rounds up to "5" and the list ends at "1",
        // so "0" must not show while the task runs.
        var shown = new List<string>();
        while (!cooldown.IsCompleted && shown.Count < 600)
        {
            Assert.False(_card.button.IsInteractable);
            if (shown.Count == 0 || shown[^1] != _card.cooldownTime.Value)
            {
                shown.Add(_card.cooldownTime.Value);
            }
            Host.Step();
        }

        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.True(_card.button.IsInteractable);
        Assert.False(_card.IsOnCooldown);
        Assert.False(_card.cooldownMask.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_loadout_card_paid_by_insanity_greys_and_counts_down_then_clears_its_masks()
    {
        var card = BattleLoadoutCardLayout.Build(UiBuilder.Canvas("Loadouts").Transform, "LoadoutCard0");
        var state = new BattleLoadoutCardViewState();
        state.Cost.Value = 30;
        state.Level.Value = 1;
        RunUntil(card.InitializeAsync(state));
        _resources.insanity = 40;
        Host.Step();

        var cooldown = card.ApplyCooldownMask(10f, 30);
        Assert.True(card.greyMask.SceneObject.ActiveSelf);
        Assert.Equal("10", card.cooldownTime.Value);
        // 570 steps are 9.5 seconds at 60 steps a second. The half second left of the 10 rounds up
        // to "1", and the button must still refuse taps.
        Host.Step(60 * 9 + 30);
        Assert.Equal("1", card.cooldownTime.Value);
        Assert.False(card.button.IsInteractable);
        RunUntil(cooldown);

        Assert.True(card.button.IsInteractable);
        Assert.False(card.greyMask.SceneObject.ActiveSelf);
        Assert.False(card.cooldownMask.ActiveSelf);
        Assert.False(card.IsOnCooldown);
    }

    [Fact]
    public void A_card_the_energy_cannot_pay_shows_its_lack_mask_and_starts_no_countdown()
    {
        _resources.energy = 9;
        Host.Step(2);

        // With 9 energy against a cost of 20 the task comes back already completed. The lack mask
        // alone marks the card, and the button stays interactable.
        var cooldown = _card.ApplyCooldownMask(4.5f, 20);

        Assert.True(cooldown.IsCompleted);
        Assert.False(_card.IsOnCooldown);
        Assert.True(_card.IsLackingEnergy);
        Assert.True(_card.energyLackingMask!.ActiveSelf);
        Assert.True(_card.button.IsInteractable);
    }

    [Fact]
    public void The_energy_falling_during_a_countdown_leaves_the_lack_mask_off_until_the_end()
    {
        _resources.energy = 25;
        Host.Step();
        var cooldown = _card.ApplyCooldownMask(1f, 20);
        // Falls below the cost of 20 while the one-second countdown has barely begun; the lack
        // mask must wait for its end.
        _resources.energy = 5;
        Host.Step(10);

        Assert.False(_card.energyLackingMask!.ActiveSelf);
        RunUntil(cooldown);
        // One more step after the countdown gives the card a frame to show the lack mask.
        Host.Step();
        Assert.True(_card.energyLackingMask.ActiveSelf);
    }
}
