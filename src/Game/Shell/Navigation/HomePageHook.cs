using LastBasement.Engine.Async;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>Holds the home page's entry for a second of scaled time, so it stands still while the game is paused.</summary>
internal sealed class HomePageHook : PageHook
{
    public const int EntryDelayMilliseconds = 1000;

    public override Task WillPushEnter() => Frames.Delay(EntryDelayMilliseconds);
}
