/*
 * Drives the battle window through real key and pointer input and reads the outcome from its
 * loadout cards and from the insanity left. The constructor prepares a headless game over its own
 * temporary data folder, and Build opens the window with the overrides of one test. Hold and Press
 * then move a key down and up across stepped frames. Input and time advance only through those
 * steps, so a value set between them shows its effect after the next one.
 */
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Tests.Content;

namespace LastBasement.Game.Tests.Battle.Presentation;

/// <summary>The direct battle window over a fresh save: the formation's cards, the loadout cards and keys, the autoplayer.</summary>
public sealed class BattleWindowTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "lb-window-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessGame _game;
    /// <summary>
    /// Field initializers run before the constructor body, so logging is already captured while the
    /// game is built.
    /// </summary>
    private readonly IDisposable _log = Log.Capture();

    public BattleWindowTests()
    {
        AppPaths.OverrideContentRoot(ShippedContent.Root);
        Directory.CreateDirectory(_dataDir);
        _game = new HeadlessGame(seed: 3, dataDirectory: _dataDir);
    }

    public void Dispose()
    {
        // The folder goes last, after the game that was given it as its data directory has been
        // disposed.
        _log.Dispose();
        _game.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Fact]
    public void A_fresh_save_shows_no_loadout_card_and_never_writes_an_override_back()
    {
        var cards = Build(new BattleFormationOverrides([0, 1, -1, -1, -1], null));
        Assert.All(cards.Cards, c => Assert.False(c.Shown));
        // The override puts survivor 1 in the second place, yet the saved formation still holds -1
        // there: overrides shape the battle, not the save.
        Assert.Equal(-1, UserFormation.Instance.formationData.position2);
    }

    [Fact]
    public void A_click_card_on_its_key_fires_once_and_cools_down_for_its_prepare_time()
    {
        var cards = Build(new BattleFormationOverrides(null, [(0, -1), (1, 1), (-1, -1)]));
        // A main loadout without a sub loadout, (0, -1), still shows its card; only the pair
        // without a main one, (-1, -1), hides it.
        Assert.Equal((true, true, false), (cards.Cards[0].Shown, cards.Cards[1].Shown, cards.Cards[2].Shown));
        Assert.True(cards.Cards[1].Greyed);
        BattleResourceManager.Instance.Insanity = 60;
        // The card stays grey until a frame has run with the new insanity.
        _game.Step(1, Frame);
        Assert.False(cards.Cards[1].Greyed);
        Press(Key.F2);
        Press(Key.F2);
        // One charge of 40 takes 60 down to 20, so the second press cost nothing. The cooldown
        // starts at 20 seconds and has lost only the few frames stepped since, hence the narrow
        // range.
        Assert.Equal(20, BattleResourceManager.Instance.insanity);
        Assert.InRange(cards.Cards[1].Cooldown, 19.9f, 20f);
    }

    [Fact]
    public void The_aimed_strike_key_held_over_the_sky_fires_nothing_and_held_over_the_street_launches_it()
    {
        var cards = Build(new BattleFormationOverrides(null, [(0, -1), (-1, -1), (-1, -1)]));
        BattleResourceManager.Instance.Insanity = 100;
        _game.Input.Pointer = new System.Numerics.Vector2(960f, 100f);
        Hold(Key.F1);
        // Insanity and cooldown are both untouched, so a strike let go over the sky can be tried
        // again at once, as the next hold does.
        Assert.Equal((100, 0f), (BattleResourceManager.Instance.insanity, cards.Cards[0].Cooldown));
        _game.Input.Pointer = new System.Numerics.Vector2(960f, 700f);
        Hold(Key.F1);
        Assert.Equal(70, BattleResourceManager.Instance.insanity);
        Assert.True(cards.Cards[0].Cooldown > 11f);
    }

    [Fact]
    public void The_autoplayer_also_plays_an_affordable_loadout()
    {
        Build(new BattleFormationOverrides(null, [(5, -1), (-1, -1), (-1, -1)]), autoplay: true);
        using var bus = new BusLog();
        // Build has already stepped two frames, so the autoplayer gets this insanity only in the
        // two frames below, enough for one charge of 45.
        BattleResourceManager.Instance.Insanity = 100;
        _game.Step(2, Frame);
        Assert.Equal(55, BattleResourceManager.Instance.insanity);
        Assert.Single(GameplayManager.Instance.LiveUnits(UnitTag.Loadout));
    }

    [Theory]
    [InlineData(new[] { 0, 99, -1, -1, -1 }, null, "--formation names no survivor of the tables: 99")]
    [InlineData(null, 77, "--loadouts names no loadout of the tables: 77")]
    [InlineData(new[] { 0, -1, -1, -1, -1 }, -1, null)]
    public void An_override_naming_what_the_tables_lack_is_refused(int[]? survivors, int? loadout, string? refusal)
    {
        // No battle is built here, so the tables must be loaded before ids are looked up in them.
        ShippedTables.EnsureLoaded();
        var pairs = loadout is { } id ? new[] { (0, id), (-1, -1), (-1, -1) } : null;
        Assert.Equal(refusal, BattleFormation.Unknown(survivors, pairs) is { } u ? $"{u.Option} {u.Problem}" : null);
    }

    private BattleLoadoutCards Build(BattleFormationOverrides overrides, bool autoplay = false)
    {
        var cards = BattleWindow.Build(0, 1, autoplay, overrides);
        _game.Step(2, Frame);
        // Every test that builds a window relies on the battle being in play by now; failing here
        // separates a bad start from a bad loadout.
        Assert.Equal(BattleState.Playing, GameplayManager.Instance.CurrentBattleState);
        return cards;
    }

    private void Hold(Key key)
    {
        _game.Input.SetKey(key, true);
        _game.Step(3, Frame);
        _game.Input.SetKey(key, false);
        _game.Step(1, Frame);
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a second call begins with a released
    /// key and counts as a new press.
    /// </summary>
    private void Press(Key key)
    {
        _game.Input.SetKey(key, true);
        _game.Step(1, Frame);
        _game.Input.SetKey(key, false);
        _game.Step(1, Frame);
    }
}
