/*
 * Builds short tonal cues, mostly by rendering notes separately and letting Synth.Add mix them
 * into a clip at staggered start times. Synth.Add drops whatever runs past the end, so the clip's
 * length is fixed first. Sting supplies the note run for both the winning and losing cues.
 */
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>Chimes, stings and the interface tick.</summary>
public static class CueRecipes
{
    /// <summary>A rising arpeggio of bells as a survivor steps out.</summary>
    public static float[] SpawnUnit(Noise noise)
    {
        var clip = new float[Synth.Samples(0.8)];
        var notes = new[] { 72, 76, 79, 84 };
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Wave.Hz(notes[i]);
            // The last bell starts at 0.18 s and ends at 0.78 s, inside the 0.8 s clip.
            Synth.Add(clip, Synth.Render(0.6, t => Voices.Ping(t, hz, 0.22)), i * 0.06, 0.5);
        }
        var shimmer = new NoiseVoice(noise);
        Synth.Add(clip, Synth.Render(0.3, t => shimmer.Band(Envelope.Ramp(t, 0.3, 2000, 6000), 3) * Envelope.Hump(t, 0.3, 0.7)), 0, 0.15);
        return clip;
    }

    public static float[] UiClick(Noise noise)
    {
        var tick = new NoiseVoice(noise);
        return Synth.Render(0.05, t => Voices.Ping(t, 1800, 0.008) + 0.5 * tick.High(4000) * Envelope.Hit(t, 0.0003, 0.002));
    }

    public static float[] WinSting(Noise noise) =>
        Sting([72, 76, 79], [72, 76, 79, 84], stepSeconds: 0.12, seconds: 1.5);

    /// <summary>Falling minor notes, then a dark chord whose filter closes.</summary>
    public static float[] LoseSting(Noise noise)
    {
        // The empty chord leaves room after the three notes for the filtered chord added below.
        var clip = Sting([67, 63, 60], [], stepSeconds: 0.22, seconds: 1.5);
        // ToArray matters: a lazy query would create new oscillators each time Sum enumerates it,
        // restarting their phases on every sample.
        var chord = new[] { 48, 51, 55 }.Select(n => (Osc: new Oscillator(), Hz: Wave.Hz(n))).ToArray();
        var filter = new Filter();
        Synth.Add(clip, Synth.Render(0.85, t =>
        {
            var saws = chord.Sum(v => Wave.Saw(v.Osc.Next(v.Hz * (1 + 0.003 * Wave.Sine(0.8 * t)))));
            // The release starts at 0.45 s and lasts 0.4 s, reaching zero just as this 0.85 s
            // layer ends.
            return filter.LowPass(saws, Envelope.Ramp(t, 0.85, 1500, 250)) * Envelope.Adsr(t, 0.03, 0.3, 0.6, 0.45, 0.4);
        }), 0.64, 0.35);
        return clip;
    }

    /// <summary>
    /// The noise band follows the tone an octave higher, and both swell to a peak at 0.45 s.
    /// </summary>
    public static float[] SkillActivate(Noise noise)
    {
        var swell = new NoiseVoice(noise);
        var tone = new Oscillator();
        return Synth.Render(0.6, t =>
        {
            var shape = Envelope.Hump(t, 0.6, 0.75);
            var sweep = Envelope.Ramp(t, 0.6, 300, 1200);
            return (0.5 * swell.Band(sweep * 2, 2) + 0.5 * Wave.Triangle(tone.Next(sweep))) * shape;
        });
    }

    /// <summary>High bells in a major triad, shimmering with a tremolo.</summary>
    public static float[] HealChime(Noise noise)
    {
        var clip = new float[Synth.Samples(0.9)];
        foreach (var (note, index) in new[] { 84, 88, 91, 96 }.Select((n, i) => (n, i)))
        {
            var hz = Wave.Hz(note);
            // The last bell starts at 0.24 s and would end at 0.94 s, so its final 0.04 s is cut.
            Synth.Add(clip, Synth.Render(0.7, t => Voices.Ping(t, hz, 0.25) * (0.8 + 0.2 * Wave.Sine(9 * t))), index * 0.08, 0.4);
        }
        return clip;
    }

    /// <summary>
    /// Plays the run one step apart, then the chord for the time left. WinSting's chord starts at
    /// 0.36 s and lasts 1.14 s. With a chord, the run must not outlast the clip, or the render
    /// length turns negative.
    /// </summary>
    private static float[] Sting(int[] run, int[] chord, double stepSeconds, double seconds)
    {
        var clip = new float[Synth.Samples(seconds)];
        for (var i = 0; i < run.Length; i++)
        {
            var hz = Wave.Hz(run[i]);
            Synth.Add(clip, Synth.Render(0.5, t => Voices.Pluck(t, hz, 0.15)), i * stepSeconds, 0.6);
        }
        foreach (var note in chord)
        {
            var hz = Wave.Hz(note);
            Synth.Add(clip, Synth.Render(seconds - run.Length * stepSeconds, t => Voices.Pluck(t, hz, 0.45)), run.Length * stepSeconds, 0.4);
        }
        return clip;
    }
}
