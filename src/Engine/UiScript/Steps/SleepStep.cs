/*
 * Adds up scaled frame times until the requested seconds are reached, yielding before each
 * addition so that only frames after the start count.
 */
using System.Globalization;

namespace LastBasement.Engine.UiScript.Steps;

/// <summary>Scaled game time: it stands still while the time scale is 0.</summary>
internal sealed class SleepStep(float seconds) : IUiScriptStep
{
    public bool WaitsForTransitions => false;

    /// <summary>
    /// The limit is in unscaled seconds, so a slowed game uses it up faster than it sleeps.
    /// </summary>
    public float TimeLimitSeconds => UiScriptRunner.DefaultTimeLimitSeconds + seconds;

    public static SleepStep Parse(string args) =>
        float.TryParse(args, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0f && float.IsFinite(seconds)
            ? new SleepStep(seconds)
            : throw new UiScriptSyntaxException("needs a number of seconds, e.g. sleep 1.5");

    public IEnumerable<string> Run(UiScriptContext context)
    {
        var slept = 0.0;
        // Epsilon absorbs rounding in the sum, and 0 seconds ends without waiting a frame.
        while (slept + GameClock.Epsilon < seconds)
        {
            yield return $"{slept:0.##} of {seconds} s of game time slept (the time scale is {context.Clock.TimeScale})";
            slept += context.Clock.DeltaTime;
        }
    }
}
