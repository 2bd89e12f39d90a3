using LastBasement.Engine.Logging;
using R3;

namespace LastBasement.Engine.Reactive;

/// <summary>Points R3's defaults at the loop's frame and time providers and logs subscription errors instead of crashing.</summary>
public static class ReactiveSetup
{
    public static void Install(GameFrameProvider frames, TimeProvider time)
    {
        ObservableSystem.DefaultFrameProvider = frames;
        ObservableSystem.DefaultTimeProvider = time;
        ObservableSystem.RegisterUnhandledExceptionHandler(static ex => Log.Exception(ex, "Unhandled exception in a subscription"));
    }
}
