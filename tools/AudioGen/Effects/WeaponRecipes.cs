/*
 * Builds weapon clips as float sample arrays from filtered noise and decaying tones. Single shots
 * and swings are parameter sets for Gunshot or Whoosh, while reloads start from a silent buffer
 * and mix in Click hits. Extra layers go into an existing array through Synth.Add, whose last two
 * arguments here are the start in seconds and the gain, so the first array fixes the clip's
 * length.
 */
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>Guns, reloads and swings.</summary>
public static class WeaponRecipes
{
    public static float[] PistolShot(Noise noise) => Gunshot(noise, 0.35, crackHz: 3200, crackTau: 0.025, thumpHz: 130, thumpTau: 0.05, tailTau: 0.1);

    public static float[] RevolverShot(Noise noise) => Gunshot(noise, 0.55, crackHz: 2400, crackTau: 0.035, thumpHz: 100, thumpTau: 0.08, tailTau: 0.2);

    public static float[] ShotgunBlast(Noise noise) => Gunshot(noise, 0.7, crackHz: 1600, crackTau: 0.06, thumpHz: 85, thumpTau: 0.11, tailTau: 0.25);

    /// <summary>A harder shot with a bright ring on top, so a critical hit reads at once.</summary>
    public static float[] CriticalShot(Noise noise)
    {
        var shot = Gunshot(noise, 0.6, crackHz: 4200, crackTau: 0.03, thumpHz: 110, thumpTau: 0.09, tailTau: 0.18);
        Synth.Add(shot, Synth.Render(0.5, t => Voices.Ping(t, 1760, 0.12)), 0, 0.25);
        return shot;
    }

    /// <summary>Magazine out, slide, magazine in and the slide's snap.</summary>
    public static float[] GunReload(Noise noise)
    {
        // The offsets keep the parts apart: the first click lasts 0.072 s, the slide runs from 0.1
        // to 0.24 s, the next click from 0.3 to 0.42 s, and the snap ends at 0.48 s.
        var clip = new float[Synth.Samples(0.55)];
        Synth.Add(clip, Click(noise, 2600, 0.012), 0, 0.8);
        var slide = new NoiseVoice(noise);
        Synth.Add(clip, Synth.Render(0.14, t => slide.Band(Envelope.Ramp(t, 0.14, 1200, 2600), 3) * Envelope.Hump(t, 0.14, 0.3)), 0.1, 0.5);
        Synth.Add(clip, Click(noise, 1700, 0.02), 0.3, 1);
        Synth.Add(clip, Click(noise, 3100, 0.01), 0.42, 0.9);
        return clip;
    }

    public static float[] ShotgunPump(Noise noise)
    {
        var clip = new float[Synth.Samples(0.5)];
        Synth.Add(clip, Click(noise, 900, 0.03), 0.02, 1);
        Synth.Add(clip, Click(noise, 1400, 0.025), 0.24, 1);
        return clip;
    }

    public static float[] MeleeSwing(Noise noise) => Whoosh(noise, 0.3, 500, 2600, 0.35, q: 1.6);

    public static float[] CriticalSwing(Noise noise)
    {
        var swing = Whoosh(noise, 0.42, 300, 1800, 0.45, q: 1.2);
        Synth.Add(swing, Synth.Render(0.3, t => Voices.Thump(t, 160, 60, 0.03, 0.08)), 0.24, 0.6);
        return swing;
    }

    public static float[] SkillThrow(Noise noise) => Whoosh(noise, 0.38, 700, 3400, 0.7, q: 2.2);

    /// <summary>
    /// The thump falls from twice thumpHz to 0.45 of it, so the pistol's 130 gives 260 Hz down to
    /// 58.5 Hz, while the tail's low-pass closes across the whole clip.
    /// </summary>
    private static float[] Gunshot(Noise noise, double seconds, double crackHz, double crackTau, double thumpHz, double thumpTau, double tailTau)
    {
        var crack = new NoiseVoice(noise);
        var tail = new NoiseVoice(noise);
        return Synth.Render(seconds, t =>
            crack.High(crackHz) * Envelope.Hit(t, 0.0005, crackTau)
            + 0.9 * Voices.Thump(t, thumpHz * 2, thumpHz * 0.45, 0.02, thumpTau)
            + 0.35 * tail.Low(Envelope.Ramp(t, seconds, 2500, 300)) * Envelope.Hit(t, 0.004, tailTau));
    }

    /// <summary>Air moved by a blade or a thrown thing: band-passed noise sweeping up, then down.</summary>
    private static float[] Whoosh(Noise noise, double seconds, double edgeHz, double peakHz, double peakAt, double q)
    {
        var air = new NoiseVoice(noise);
        return Synth.Render(seconds, t =>
        {
            // One shape drives both pitch and loudness: where it is 0.5, a melee swing is centred
            // on 1550 Hz and the square scales it to a quarter.
            var shape = Envelope.Hump(t, seconds, peakAt);
            return air.Band(edgeHz + (peakHz - edgeHz) * shape, q) * shape * shape;
        });
    }

    /// <summary>
    /// Lasts six times tau, so a longer decay also needs more room after its offset in the calling
    /// clip: 0.03 takes 0.18 s.
    /// </summary>
    private static float[] Click(Noise noise, double hz, double tau)
    {
        var metal = new NoiseVoice(noise);
        return Synth.Render(tau * 6, t => metal.Band(hz, 4) * Envelope.Hit(t, 0.0005, tau) + 0.4 * Voices.Ping(t, hz * 1.3, tau));
    }
}
