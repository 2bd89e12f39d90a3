/*
 * Plays loadouts in a battle started through BattleRun over a fresh save, and checks which
 * formation and loadout overrides are refused. The battle tests step the game twice, set insanity
 * to 100 and then read how much was charged, since the amount left shows whether a loadout went
 * off. The managers are reached through static instances, so each battle test builds its own save
 * and disposes it at the end.
 */
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Harness;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>
/// A battle built as the game builds it over a fresh save with launch overrides: the aimed strike under the player's
/// own pointer, the autoplayer's loadouts, and the overrides the tables refuse.
/// </summary>
public sealed class BattleLoadoutPlayTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_aimed_strike_held_over_the_sky_fires_nothing_and_held_over_the_street_launches_it()
    {
        using var save = new FreshSaveGame(ShippedContent.Root, seed: 3, loadouts: [(0, -1), (-1, -1), (-1, -1)]);
        var game = save.Game;
        var run = BattleRun.Start(game, 0, 1);
        game.Step(2, Frame);
        var fired = new List<int>();
        run.Slots.Fired += fired.Add;
        BattleResourceManager.Instance.Insanity = 100;

        // At y 100 the hold costs nothing and Fired stays silent; the same hold at y 700 costs 30,
        // leaving 70, and Fired reports slot 0 once.
        game.Input.Pointer = new System.Numerics.Vector2(960f, 100f);
        Hold(game, run);
        Assert.Equal((100, 0), (BattleResourceManager.Instance.insanity, fired.Count));

        game.Input.Pointer = new System.Numerics.Vector2(960f, 700f);
        Hold(game, run);
        Assert.Equal(70, BattleResourceManager.Instance.insanity);
        Assert.Equal([0], fired);
    }

    [Fact]
    public void The_autoplayer_also_plays_an_affordable_loadout()
    {
        using var save = new FreshSaveGame(ShippedContent.Root, seed: 3, loadouts: [(5, -1), (-1, -1), (-1, -1)]);
        var game = save.Game;
        BattleRun.Start(game, 0, 1, autoplay: true);
        game.Step(2, Frame);
        BattleResourceManager.Instance.Insanity = 100;
        game.Step(2, Frame);
        // One charge of 45 takes 100 down to 55; a second would have left 10.
        Assert.Equal(55, BattleResourceManager.Instance.insanity);
        Assert.Single(GameplayManager.Instance.LiveUnits(UnitTag.Loadout));
    }

    [Theory]
    [InlineData(new[] { 0, 99, -1, -1, -1 }, null, "--formation names no survivor of the tables: 99")]
    [InlineData(null, 77, "--loadouts names no loadout of the tables: 77")]
    [InlineData(new[] { 0, -1, -1, -1, -1 }, -1, null)]
    public void An_override_naming_what_the_tables_lack_is_refused(int[]? survivors, int? loadout, string? refusal)
    {
        ShippedTables.EnsureLoaded();
        // A null id gives null pairs, whereas -1 goes through as a pair and must be accepted.
        var pairs = loadout is { } id ? new[] { (0, id), (-1, -1), (-1, -1) } : null;
        Assert.Equal(refusal, BattleFormation.Unknown(survivors, pairs) is { } u ? $"{u.Option} {u.Problem}" : null);
    }

    /// <summary>Holds the strike's card for three frames where the pointer is, then lets go.</summary>
    private static void Hold(Engine.Systems.HeadlessGame game, BattleRun run)
    {
        run.Slots.Press(0);
        game.Step(3, Frame);
        run.Slots.Release(0, null);
        // One more frame runs after the release, so the caller's asserts see the battle after an
        // update.
        game.Step(1, Frame);
    }
}
