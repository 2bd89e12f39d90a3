/*
 * Drives the aimed strike through its press, aim and release cycle in slot 0 of a LoadoutWorld.
 * Aim sets the scripted pointer, presses the card and steps one frame; Release may then pay the
 * cost, run the callback and send a bomb that lands some time later. The tests compare insanity,
 * callback count and bombs in flight to tell a fired strike from a refused one.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Particles;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Loadouts;

namespace LastBasement.Game.Tests.Battle.Loadouts;

public sealed class AimedStrikeTests : BattleTest
{
    private readonly LoadoutWorld _w;
    private int _callbacks;

    public AimedStrikeTests()
    {
        _w = new LoadoutWorld(Host);
        _w.Slots.SetUp(0, 0, -1);
        _w.Insanity = 100;
    }

    /// <summary>
    /// Validity follows the raw pointer while the marker is clamped: a pointer at (8, 2.2) is valid
    /// but draws the marker at (5, 0.2). At x = 8.01 the drop is refused though the marker sits at
    /// the same x.
    /// </summary>
    [Theory]
    [InlineData(8f, 2.2f, true, 5f, 0.2f)]
    [InlineData(8.01f, 0f, false, 5f, 0f)]
    [InlineData(7f, 2f, true, 5f, 0.2f)]
    [InlineData(-2f, -1f, true, -2f, -1f)]
    [InlineData(0f, -4.5f, false, 0f, -2f)]
    public void The_marker_stays_in_its_box_while_the_drop_is_judged_on_the_pointer(float x, float y, bool valid, float markerX, float markerY)
    {
        Aim(x, y);
        Assert.Equal(valid, _w.Indicator.IsAbleToActive);
        Assert.Equal(valid ? _w.Indicator.hexColorGreen : _w.Indicator.hexColorRed, _w.Indicator.MarkerColor);
        Assert.Equal(new Vector3(markerX, markerY, 0f), _w.Indicator.Transform.Position);
        Assert.True(_w.Indicator.indicatorSprite!.ActiveSelf);
    }

    /// <summary>
    /// The second release must do nothing: insanity goes from 100 to 70 once, with one callback and
    /// one bomb. The indicator object is already inactive while the bomb is in flight.
    /// </summary>
    [Fact]
    public void A_valid_release_pays_runs_the_card_callback_once_and_drops_the_bomb_on_the_marker()
    {
        Aim(1f, -0.5f);
        Release();
        Release();
        Assert.Equal((70, 1, 1), (_w.Insanity, _callbacks, _w.Indicator.BombsInFlight));
        Assert.False(_w.Indicator.SceneObject.ActiveSelf);
        Host.RunFor(2f, 0.02f);
        Assert.Equal(0, _w.Indicator.BombsInFlight);
        var blast = Scenes.FindFirst<ExplosionDamageDealer>()!;
        Assert.Equal(new Vector3(1f, -0.5f, 0f), blast.Transform.Position);
        Assert.Equal(60f, blast.damageModifierInfo!.value);
    }

    /// <summary>
    /// Insanity is lowered after aiming, so the press succeeds and the refusal comes from the check
    /// at release.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 100)]
    [InlineData(1f, 0f, 20)]
    public void A_release_outside_the_zone_or_short_of_insanity_fires_nothing_and_costs_nothing(float x, float y, int insanityAtRelease)
    {
        Aim(x, y);
        _w.Insanity = insanityAtRelease;
        Release();
        Assert.Equal((insanityAtRelease, 0, 0), (_w.Insanity, _callbacks, _w.Indicator.BombsInFlight));
        Assert.False(_w.Indicator.indicatorSprite!.ActiveSelf);
    }

    /// <summary>
    /// The first strike leaves a valid aim behind. The second press gets no frame, so firing on
    /// that old result would show up as another payment or callback.
    /// </summary>
    [Fact]
    public void A_tap_on_the_card_with_no_frame_of_aim_fires_nothing()
    {
        Aim(1f, 0f);
        Release();
        _w.Slots.Press(0);
        Release();
        Assert.Equal((70, 1), (_w.Insanity, _callbacks));
    }

    /// <summary>
    /// The run of 2.1 seconds separates the two blasts, so the second round checks that particles
    /// burst again and not just on first use.
    /// </summary>
    [Fact]
    public void Every_blast_from_the_pool_bursts_into_fire_where_it_lands()
    {
        var modifier = _w.Indicator.damageModifierInfo!;
        for (var i = 0; i < 2; i++)
        {
            BombBlast.Detonate(new Vector3(i, 0f, 0f), modifier, null);
            Host.Step();
            var blast = Scenes.FindFirst<ExplosionDamageDealer>()!;
            Assert.True(blast.GetComponent<ParticleEffect>()!.ParticleCount > 0);
            Host.RunFor(2.1f, 0.02f);
        }
    }

    [Fact]
    public void A_press_short_of_insanity_does_not_aim()
    {
        _w.Insanity = 29;
        _w.Slots.Press(0);
        Assert.False(_w.Indicator.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The second press is affordable with the 70 insanity left. It is never released, yet the bomb
    /// already in flight lands on the new marker position.
    /// </summary>
    [Fact]
    public void A_press_during_the_flight_moves_the_drop_to_where_the_marker_is_when_the_bomb_lands()
    {
        Aim(1f, 0f);
        Release();
        Aim(-3f, -1f);
        Host.RunFor(2f, 0.02f);
        Assert.Equal(new Vector3(-3f, -1f, 0f), Scenes.FindFirst<ExplosionDamageDealer>()!.Transform.Position);
    }

    /// <summary>
    /// The frame step is needed because the indicator reads the pointer and updates its marker and
    /// validity during a frame.
    /// </summary>
    private void Aim(float x, float y)
    {
        _w.Aim.Point = new Vector3(x, y, 0f);
        _w.Slots.Press(0);
        Host.Step();
    }

    private void Release() => _w.Slots.Release(0, () => _callbacks++);
}
