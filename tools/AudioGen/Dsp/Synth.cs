namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>Renders a signal sample by sample and mixes rendered pieces together.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Calls <paramref name="signal"/> once per sample, in time order, so stateful closures are safe.</summary>
    public static float[] Render(double seconds, Func<double, double> signal)
    {
        var buffer = new float[Samples(seconds)];
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)signal((double)i / SampleRate);
        }
        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/>; with <paramref name="wrap"/> the overhang folds back to the start, which keeps loops seamless.</summary>
    public static void Add(float[] target, float[] source, double atSeconds, double gain, bool wrap = false)
    {
        var offset = Samples(atSeconds);
        for (var i = 0; i < source.Length; i++)
        {
            var index = offset + i;
            if (wrap)
            {
                index %= target.Length;
            }
            else if (index >= target.Length)
            {
                break;
            }
            target[index] += (float)(source[i] * gain);
        }
    }
}
