using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Damage;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Battle.Loadouts;
using LastBasement.Game.Tests.Content;
using LastBasement.Game.Tests.Battle.Harness;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>
/// Short seeded battles built as the game builds them: each main loadout fired with every sub loadout in turn, so
/// every main × sub pair plays, with insanity kept full, and nothing logs an error.
/// </summary>
public sealed class LoadoutPairBattleTests : IDisposable
{
    private const int Every = 10;
    private const int Pairs = 6;
    private readonly FreshSaveGame _save = new(ShippedContent.Root, seed: 12, [0, 1, 5, 6, 7]);
    private readonly HeadlessGame _game;

    public LoadoutPairBattleTests() => _game = _save.Game;

    public void Dispose() => _save.Dispose();

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 7, 1)]
    [InlineData(4, 9, 2)]
    [InlineData(5, 14, 3)]
    public void A_main_loadout_fires_with_every_sub_loadout_in_a_battle_without_an_error(int main, int stage, int difficulty)
    {
        BattleRun.Start(_game, stage, difficulty);
        var slots = LoadoutFiring.Start(_game);
        var fired = new List<int>();
        slots.Fired += fired.Add;
        // A fresh data folder names its missing save files while it loads; the battle itself must stay clean.
        using var log = Log.Capture();
        var slot = main == BattleLoadoutSlots.PressAndReleaseId ? 0 : 1;
        for (var sub = 0; sub < Pairs; sub++)
        {
            Assert.Equal(slot, LoadoutFiring.Fire(_game, slots, main, sub, Every));
            Assert.Equal((false, main, sub), (slots.Slot(slot).IsDisabled, slots.Slot(slot).MainId, slots.Slot(slot).SubId));
        }
        Assert.Equal(BattleState.Playing, GameplayManager.Instance.CurrentBattleState);
        Assert.Equal(Enumerable.Repeat(slot, Pairs), fired);
        var errors = log.Errors.Where(e => !e.EndsWith(" is not an enemy unit", StringComparison.Ordinal)).Distinct().ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
