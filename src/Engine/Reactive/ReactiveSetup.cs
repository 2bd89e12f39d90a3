using LastBasement.Engine.Logging;
using R3;

namespace LastBasement.Engine.Reactive;

/// <summary>
/// Points R3's defaults at the current loop's frames and scaled time (whichever loop is current where a
/// subscription is made) and logs subscription errors instead of crashing.
/// </summary>
public static class ReactiveSetup
{
    public static void Install()
    {
        ObservableSystem.DefaultFrameProvider = CurrentLoopFrameProvider.Instance;
        ObservableSystem.DefaultTimeProvider = CurrentLoopTimeProvider.Instance;
        ObservableSystem.RegisterUnhandledExceptionHandler(static ex => Log.Exception(ex, "Unhandled exception in a subscription"));
    }
}
