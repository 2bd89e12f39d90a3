/*
 * Layers low thumps with filtered noise to make impacts. Hit serves the short blows and Rumble the
 * long ones, while AddDebris scatters small bursts over a clip already rendered. The layers draw
 * from the same Noise in sequence, so reordering them, or changing a length or count, alters the
 * random values every later layer receives.
 */
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>Hits on bodies and walls, explosions and slams.</summary>
public static class ImpactRecipes
{
    public static float[] ImpactDefault(Noise noise) => Hit(noise, 0.2, thumpHz: 170, thumpTau: 0.04, noiseHz: 1200, noiseTau: 0.02, noiseGain: 0.6);

    public static float[] ImpactBludgeoning(Noise noise) => Hit(noise, 0.28, thumpHz: 110, thumpTau: 0.07, noiseHz: 500, noiseTau: 0.03, noiseGain: 0.7);

    public static float[] ImpactPiercing(Noise noise) => Hit(noise, 0.18, thumpHz: 220, thumpTau: 0.025, noiseHz: 3500, noiseTau: 0.008, noiseGain: 1);

    /// <summary>A wet cut: a bright slice, then a short squelch.</summary>
    public static float[] ImpactSlashing(Noise noise)
    {
        var clip = Hit(noise, 0.26, thumpHz: 150, thumpTau: 0.03, noiseHz: 2800, noiseTau: 0.03, noiseGain: 0.9);
        // The squelch starts 0.03 s in and ends at 0.15 s, well inside the clip.
        Synth.Add(clip, Voices.Burst(noise, 0.12, 700, 3, 0.03), 0.03, 0.6);
        return clip;
    }

    public static float[] ScottImpact(Noise noise)
    {
        var clip = Hit(noise, 0.32, thumpHz: 140, thumpTau: 0.08, noiseHz: 1500, noiseTau: 0.04, noiseGain: 0.8);
        Synth.Add(clip, Synth.Render(0.25, t => Voices.Ping(t, 980, 0.05)), 0, 0.15);
        return clip;
    }

    /// <summary>A blow on the base's barricade: a hollow knock with splinters.</summary>
    public static float[] BasementHit(Noise noise)
    {
        var body = new NoiseVoice(noise);
        var clip = Synth.Render(0.5, t =>
            Voices.Thump(t, 140, 65, 0.03, 0.12) + 0.7 * body.Band(320, 6) * Envelope.Hit(t, 0.002, 0.09));
        AddDebris(clip, noise, from: 0.03, to: 0.3, count: 5, gain: 0.35);
        return clip;
    }

    public static float[] BasementCollapse(Noise noise)
    {
        var clip = Rumble(noise, 1.5, fromHz: 900, toHz: 120, tau: 0.5);
        Synth.Add(clip, Synth.Render(0.8, t => Voices.Thump(t, 90, 35, 0.08, 0.35)), 0, 0.9);
        // This second, lower thump enters while the first is still sounding and ends at 1.05 s,
        // leaving the rumble and debris to close the clip.
        Synth.Add(clip, Synth.Render(0.6, t => Voices.Thump(t, 70, 30, 0.08, 0.25)), 0.45, 0.7);
        AddDebris(clip, noise, from: 0.1, to: 1.2, count: 14, gain: 0.3);
        return clip;
    }

    public static float[] BombExplosion(Noise noise)
    {
        var clip = Rumble(noise, 1.4, fromHz: 2400, toHz: 150, tau: 0.4);
        Synth.Add(clip, Synth.Render(0.9, t => Voices.Thump(t, 120, 35, 0.06, 0.3)), 0, 1.1);
        AddDebris(clip, noise, from: 0.05, to: 0.9, count: 10, gain: 0.2);
        return clip;
    }

    public static float[] GroundSlam(Noise noise)
    {
        var clip = Rumble(noise, 0.9, fromHz: 700, toHz: 100, tau: 0.25);
        // A gain above 1 is fine here because the samples are floats and Mastering.Finish later
        // scales the peak.
        Synth.Add(clip, Synth.Render(0.7, t => Voices.Thump(t, 180, 40, 0.04, 0.2)), 0, 1.3);
        AddDebris(clip, noise, from: 0.02, to: 0.5, count: 6, gain: 0.25);
        return clip;
    }

    /// <summary>
    /// Frequencies and decays are scaled from one nominal thump pitch: ImpactDefault's 170 Hz
    /// passes 306 and 85 to Thump. The noise rises in half a millisecond, so the blow starts
    /// sharply.
    /// </summary>
    private static float[] Hit(Noise noise, double seconds, double thumpHz, double thumpTau, double noiseHz, double noiseTau, double noiseGain)
    {
        var smack = new NoiseVoice(noise);
        return Synth.Render(seconds, t =>
            Voices.Thump(t, thumpHz * 1.8, thumpHz * 0.5, 0.015, thumpTau)
            + noiseGain * smack.Band(noiseHz, 1.2) * Envelope.Hit(t, 0.0005, noiseTau));
    }

    /// <summary>
    /// The cutoff falls faster than the loudness, with 0.6 of its time constant. For BombExplosion
    /// it starts at 2400 Hz and is near 978 Hz after 0.24 s, heading for 150 Hz.
    /// </summary>
    private static float[] Rumble(Noise noise, double seconds, double fromHz, double toHz, double tau)
    {
        var air = new NoiseVoice(noise);
        return Synth.Render(seconds, t =>
            air.Low(toHz + (fromHz - toHz) * Math.Exp(-t / (tau * 0.6)), 1.1) * Envelope.Hit(t, 0.006, tau));
    }

    /// <summary>Scattered little knocks of falling bits.</summary>
    private static void AddDebris(float[] clip, Noise noise, double from, double to, int count, double gain)
    {
        for (var i = 0; i < count; i++)
        {
            // Needs to greater than from, since the next line divides by their difference.
            var at = noise.Range(from, to);
            // Later bits are quieter: full gain at from, 0.65 halfway and close to 0.3 near to.
            var fade = 1 - (at - from) / (to - from) * 0.7;
            // The pitch and decay are drawn before Burst receives the shared noise, so their order
            // is part of the result.
            Synth.Add(clip, Voices.Burst(noise, 0.06, noise.Range(600, 3000), 5, noise.Range(0.005, 0.015)), at, gain * fade);
        }
    }
}
