/*
 * Finish cleans a clip's offset and edges, then scales it. The gain comes last because both
 * earlier steps can change the peak. Each path works on a new array, so the caller's samples stay
 * unchanged.
 */
namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>The last step of every clip: no DC, no clicks at the edges, peak at -1 dBFS.</summary>
public static class Mastering
{
    public static readonly double PeakLevel = Math.Pow(10, -1.0 / 20);

    /// <summary>
    /// An empty clip throws, since Average and Max need at least one element.
    /// </summary>
    public static float[] Finish(float[] samples, bool loop)
    {
        var output = loop ? RemoveMean(samples) : FadeEdges(BlockDc(samples));
        var peak = output.Max(Math.Abs);
        // A silent clip stays silent instead of dividing by zero.
        if (peak > 0)
        {
            var gain = (float)(PeakLevel / peak);
            for (var i = 0; i < output.Length; i++)
            {
                output[i] *= gain;
            }
        }
        return output;
    }

    // Subtracting a constant keeps a loop's seam intact, which a filter would not.
    private static float[] RemoveMean(float[] samples)
    {
        var mean = (float)samples.Average(s => (double)s);
        return samples.Select(s => s - mean).ToArray();
    }

    /// <summary>
    /// A one-pole high-pass: a constant input decays by a factor of 0.999 per sample.
    /// </summary>
    private static float[] BlockDc(float[] samples)
    {
        var output = new float[samples.Length];
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            previousOut = samples[i] - previousIn + 0.999 * previousOut;
            previousIn = samples[i];
            output[i] = (float)previousOut;
        }
        return output;
    }

    /// <summary>
    /// Overwrites its argument, here BlockDc's fresh array. The first and last samples become
    /// exactly zero.
    /// </summary>
    private static float[] FadeEdges(float[] samples)
    {
        var fadeIn = Math.Min(Synth.Samples(0.001), samples.Length);
        var fadeOut = Math.Min(Synth.Samples(0.01), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }
        return samples;
    }
}
