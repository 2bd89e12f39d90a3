namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>Turns a continuous signal into a buffer whose end runs straight into its start.</summary>
public static class Looper
{
    /// <summary>Renders <paramref name="seconds"/> plus a crossfade tail and folds the tail over the head with an equal-power fade.</summary>
    public static float[] Render(double seconds, double crossfadeSeconds, Func<double, double> signal)
    {
        var length = Synth.Samples(seconds);
        var fade = Synth.Samples(crossfadeSeconds);
        var raw = Synth.Render((double)(length + fade) / Synth.SampleRate, signal);
        var loop = raw[..length];
        for (var i = 0; i < fade; i++)
        {
            var w = (double)i / fade;
            loop[i] = (float)(raw[i] * Math.Sin(Math.PI / 2 * w) + raw[length + i] * Math.Cos(Math.PI / 2 * w));
        }
        return loop;
    }
}
