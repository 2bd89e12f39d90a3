namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>Amplitude shapes as functions of time in seconds.</summary>
public static class Envelope
{
    /// <summary>Linear rise over <paramref name="attack"/>, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static double Hit(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Attack, decay to <paramref name="sustain"/>, release starting at <paramref name="releaseAt"/>.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double releaseAt, double release)
    {
        if (t < 0)
        {
            return 0;
        }
        var level = t < attack ? t / attack : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        return t < releaseAt ? level : level * Math.Max(0, 1 - (t - releaseAt) / release);
    }

    /// <summary>A smooth hump that is zero at both ends and peaks at <paramref name="peakAt"/> (0..1 of the length).</summary>
    public static double Hump(double t, double length, double peakAt)
    {
        if (t <= 0 || t >= length)
        {
            return 0;
        }
        var x = t / length;
        var y = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return Math.Sin(Math.PI / 2 * y);
    }

    /// <summary>Linear move from <paramref name="from"/> to <paramref name="to"/> over <paramref name="length"/>, then held.</summary>
    public static double Ramp(double t, double length, double from, double to) =>
        from + (to - from) * Math.Clamp(t / length, 0, 1);
}
