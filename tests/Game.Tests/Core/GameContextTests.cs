using LastBasement.Game.Core;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Core;

public sealed class GameContextTests : IDisposable
{
    private readonly GameContext _kept = GameContext.Current;

    public void Dispose() => GameContext.Current = _kept;

    [Fact]
    public void A_fresh_context_is_a_fresh_game_and_the_old_one_keeps_its_state()
    {
        var oldBus = Observer.Instance;
        Assert.Same(oldBus, Observer.Instance);

        GameContext.Current = new GameContext();

        Assert.NotSame(oldBus, Observer.Instance);
        GameContext.Current = _kept;
        Assert.Same(oldBus, Observer.Instance);
    }
}
