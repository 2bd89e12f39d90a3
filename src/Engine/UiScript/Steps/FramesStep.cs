using System.Globalization;

namespace LastBasement.Engine.UiScript.Steps;

/// <summary>A number of rendered frames, whatever the time scale.</summary>
internal sealed class FramesStep(int frames) : IUiScriptStep
{
    // A slow window still draws this many frames a second.
    private const float SlowestFrameRate = 10f;

    public bool WaitsForTransitions => false;

    public float TimeLimitSeconds => UiScriptRunner.DefaultTimeLimitSeconds + frames / SlowestFrameRate;

    public static FramesStep Parse(string args) =>
        int.TryParse(args, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1
            ? new FramesStep(frames)
            : throw new UiScriptSyntaxException("needs a whole number of frames from 1, e.g. frames 30");

    public IEnumerable<string> Run(UiScriptContext context)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return $"{i} of {frames} frames";
        }
    }
}
