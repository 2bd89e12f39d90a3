using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>Small stateless sound pieces that several recipes share.</summary>
public static class Voices
{
    /// <summary>A sine kick whose pitch falls from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static double Thump(double t, double startHz, double endHz, double glide, double tau) =>
        t < 0 ? 0 : Wave.Sine(Wave.GlidePhase(t, startHz, endHz, glide)) * Envelope.Hit(t, 0.002, tau);

    /// <summary>A struck sine with a faint inharmonic partial, as of a small bell or metal part.</summary>
    public static double Ping(double t, double hz, double tau) =>
        t < 0 ? 0 : (Wave.Sine(hz * t) + 0.3 * Wave.Sine(hz * 2.76 * t) * Math.Exp(-t / tau)) * Envelope.Hit(t, 0.001, tau);

    /// <summary>A short filtered-noise hit rendered on its own, for placing several in one clip.</summary>
    public static float[] Burst(Noise noise, double seconds, double cutoffHz, double q, double tau)
    {
        var voice = new NoiseVoice(noise);
        return Synth.Render(seconds, t => voice.Band(cutoffHz, q) * Envelope.Hit(t, 0.001, tau));
    }

    /// <summary>A soft triangle pluck with an octave above, for the little melodic cues.</summary>
    public static double Pluck(double t, double hz, double tau) =>
        t < 0 ? 0 : (Wave.Triangle(hz * t) + 0.3 * Wave.Sine(2 * hz * t)) * Envelope.Hit(t, 0.004, tau);
}
