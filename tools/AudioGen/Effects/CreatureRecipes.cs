using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>Zombie and survivor voices, bites and deaths.</summary>
public static class CreatureRecipes
{
    public static float[] ZombieGroan(Noise noise)
    {
        var throat = new GroanVoice(noise);
        return Synth.Render(1.2, t => throat.Next(t, 82 + 6 * Wave.Sine(0.6 * t), 650) * Envelope.Hump(t, 1.2, 0.25));
    }

    /// <summary>Getting up from a meal or from the dead: the groan climbs.</summary>
    public static float[] ZombieRise(Noise noise)
    {
        var throat = new GroanVoice(noise);
        return Synth.Render(1.0, t => throat.Next(t, Envelope.Ramp(t, 1.0, 60, 105), Envelope.Ramp(t, 1.0, 400, 900)) * Envelope.Hump(t, 1.0, 0.7));
    }

    public static float[] ZombieDeath(Noise noise)
    {
        var throat = new GroanVoice(noise);
        var clip = Synth.Render(1.2, t => throat.Next(t, Envelope.Ramp(t, 0.9, 95, 45), Envelope.Ramp(t, 0.9, 800, 250)) * Envelope.Hump(t, 0.95, 0.15));
        Synth.Add(clip, Synth.Render(0.3, t => Voices.Thump(t, 120, 45, 0.03, 0.08)), 0.8, 0.8);
        return clip;
    }

    /// <summary>A snarl with a fast growl flutter and the snap of the jaw.</summary>
    public static float[] ZombieAttack(Noise noise)
    {
        var throat = new GroanVoice(noise);
        var clip = Synth.Render(0.38, t => throat.Next(t, 130, 1100, vibratoHz: 9) * (0.6 + 0.4 * Wave.Sine(32 * t)) * Envelope.Hump(t, 0.38, 0.2));
        Synth.Add(clip, Voices.Burst(noise, 0.08, 1800, 3, 0.012), 0.22, 0.8);
        return clip;
    }

    /// <summary>A zombie bursting apart: a wet pop, a thump and falling gore.</summary>
    public static float[] ZombieSplat(Noise noise)
    {
        var pop = new NoiseVoice(noise);
        var clip = Synth.Render(0.8, t => pop.Low(Envelope.Ramp(t, 0.2, 1800, 300), 2) * Envelope.Hit(t, 0.003, 0.12));
        Synth.Add(clip, Synth.Render(0.4, t => Voices.Thump(t, 150, 50, 0.03, 0.1)), 0, 0.9);
        for (var i = 0; i < 9; i++)
        {
            Synth.Add(clip, Voices.Burst(noise, 0.07, noise.Range(350, 900), 6, 0.02), noise.Range(0.08, 0.6), 0.45);
        }
        return clip;
    }

    /// <summary>A high, wavering shriek through a vowel-like band.</summary>
    public static float[] WitchScream(Noise noise)
    {
        var tone = new Oscillator();
        var vowel = new Filter();
        var air = new NoiseVoice(noise);
        return Synth.Render(1.2, t =>
        {
            var pitch = 620 * (1 + 0.35 * Envelope.Hump(t, 1.2, 0.3)) * (1 + 0.04 * Wave.Sine(11 * t));
            var voice = vowel.BandPass(Wave.Saw(tone.Next(pitch)) + 0.4 * air.High(2000), 1300, 3);
            return voice * Envelope.Hump(t, 1.2, 0.2);
        });
    }

    /// <summary>A falling cry through two vowel bands, then the body hitting the floor.</summary>
    public static float[] SurvivorDeath(Noise noise)
    {
        var tone = new Oscillator();
        var low = new Filter();
        var high = new Filter();
        var clip = Synth.Render(0.9, t =>
        {
            var saw = Wave.Saw(tone.Next(Envelope.Ramp(t, 0.5, 210, 120) * (1 + 0.02 * Wave.Sine(6 * t))));
            return (low.BandPass(saw, 700, 4) + 0.6 * high.BandPass(saw, 1150, 5)) * Envelope.Hump(t, 0.55, 0.1);
        });
        Synth.Add(clip, Synth.Render(0.3, t => Voices.Thump(t, 110, 45, 0.03, 0.07)), 0.6, 0.7);
        return clip;
    }
}
