using LastBasement.Engine.Async;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>The battle-loading page's hooks: a one-second wait after it has entered that nothing waits for.</summary>
internal sealed class BattleLoadingPageHook : PageHook
{
    public const int WaitMilliseconds = 1000;

    public override void DidPushEnter() => Frames.Delay(WaitMilliseconds).FireAndForget();
}
