using LastBasement.Tools.AudioGen.Dsp;
using LastBasement.Tools.AudioGen.Effects;

namespace LastBasement.Tools.AudioGen.Music;

/// <summary>The band: each call renders one note or drum hit.</summary>
public sealed class Instruments(Noise noise)
{
    public float[] Kick() => Synth.Render(0.35, t => Voices.Thump(t, 150, 45, 0.03, 0.14));

    public float[] Snare()
    {
        var rattle = new NoiseVoice(noise);
        return Synth.Render(0.25, t => 0.9 * rattle.Band(1900, 0.9) * Envelope.Hit(t, 0.001, 0.07) + 0.5 * Voices.Thump(t, 240, 170, 0.02, 0.04));
    }

    /// <summary>A rim tap: the snare's quiet cousin for the calm track.</summary>
    public float[] Rim()
    {
        var wood = new NoiseVoice(noise);
        return Synth.Render(0.1, t => wood.Band(1100, 6) * Envelope.Hit(t, 0.0005, 0.015) + 0.4 * Voices.Ping(t, 820, 0.012));
    }

    public float[] Hat(bool open = false)
    {
        var metal = new NoiseVoice(noise);
        var tau = open ? 0.09 : 0.014;
        return Synth.Render(tau * 5, t => metal.High(7000, 1.2) * Envelope.Hit(t, 0.0005, tau));
    }

    /// <summary>Saw plus a sine sub through a low-pass that closes after the attack.</summary>
    public static float[] Bass(int midi, double seconds, double brightness)
    {
        var hz = Wave.Hz(midi);
        var saw = new Oscillator();
        var filter = new Filter();
        return Synth.Render(seconds + 0.05, t =>
        {
            var cutoff = hz * (1.5 + brightness * 6 * Math.Exp(-t / 0.08));
            var tone = filter.LowPass(Wave.Saw(saw.Next(hz)), cutoff, 1.3) + 0.8 * Wave.Sine(hz * t);
            return tone * Envelope.Adsr(t, 0.005, 0.15, 0.7, seconds, 0.05);
        });
    }

    /// <summary>A chord of detuned saw pairs behind a dark low-pass, slow to swell and to fade.</summary>
    public static float[] Pad(int[] chord, double seconds, double cutoffHz)
    {
        var voices = chord.SelectMany(n => new[] { (Osc: new Oscillator(), Hz: Wave.Hz(n) * 0.997), (Osc: new Oscillator(0.5), Hz: Wave.Hz(n) * 1.003) }).ToArray();
        var filter = new Filter();
        return Synth.Render(seconds + 0.4, t =>
        {
            var saws = voices.Sum(v => Wave.Saw(v.Osc.Next(v.Hz))) / voices.Length;
            return filter.LowPass(saws, cutoffHz * (1 + 0.15 * Wave.Sine(0.25 * t)), 0.9) * Envelope.Adsr(t, 0.35, 1, 0.8, seconds, 0.4);
        });
    }

    /// <summary>A lead voice: triangle for the calm track, a softened square for the tense one, vibrato arriving late.</summary>
    public static float[] Lead(int midi, double seconds, bool square)
    {
        var hz = Wave.Hz(midi);
        var osc = new Oscillator();
        var filter = new Filter();
        return Synth.Render(seconds + 0.15, t =>
        {
            var vibrato = 1 + 0.006 * Math.Min(1, t / 0.3) * Wave.Sine(5.5 * t);
            var phase = osc.Next(hz * vibrato);
            var tone = square ? Wave.Square(phase, 0.35) : Wave.Triangle(phase);
            return filter.LowPass(tone, hz * (square ? 4 : 6), 0.8) * Envelope.Adsr(t, 0.01, 0.2, 0.75, seconds, 0.15);
        });
    }

    public static float[] Pluck(int midi, double seconds) =>
        Synth.Render(seconds + 0.1, t => Voices.Pluck(t, Wave.Hz(midi), 0.09));
}
