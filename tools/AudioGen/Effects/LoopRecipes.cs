using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>The units' looping sounds; every event that runs past the end folds back to the start.</summary>
public static class LoopRecipes
{
    public static float[] SurvivorMoveLoop(Noise noise)
    {
        var rustle = new NoiseVoice(noise);
        var loop = Looper.Render(0.8, 0.1, t => 0.04 * rustle.Band(1800, 0.8));
        foreach (var at in new[] { 0.0, 0.4 })
        {
            Synth.Add(loop, Footstep(noise, heavy: false), at, 1, wrap: true);
        }
        return loop;
    }

    /// <summary>One foot dragged, one foot planted, and a low murmur under both.</summary>
    public static float[] ZombieMoveLoop(Noise noise)
    {
        var throat = new GroanVoice(noise);
        var loop = Looper.Render(1.6, 0.3, t => 0.25 * throat.Next(t, 70, 380));
        var drag = new NoiseVoice(noise);
        var scrape = Synth.Render(0.55, t => drag.Band(Envelope.Ramp(t, 0.55, 500, 900), 1.5) * Envelope.Hump(t, 0.55, 0.35));
        foreach (var at in new[] { 0.0, 0.8 })
        {
            Synth.Add(loop, scrape, at + 0.15, 0.35, wrap: true);
            Synth.Add(loop, Footstep(noise, heavy: true), at, 0.8, wrap: true);
        }
        return loop;
    }

    /// <summary>Chewing: wet squelches and one crunch over a contented rumble.</summary>
    public static float[] ZombieEatLoop(Noise noise)
    {
        var throat = new GroanVoice(noise);
        var loop = Looper.Render(1.5, 0.3, t => 0.2 * throat.Next(t, 64, 300, vibratoHz: 2.1));
        foreach (var at in new[] { 0.05, 0.3, 0.42, 0.8, 1.05, 1.22 })
        {
            Synth.Add(loop, Voices.Burst(noise, 0.12, noise.Range(380, 850), 4, 0.035), at, 0.8, wrap: true);
        }
        Synth.Add(loop, Voices.Burst(noise, 0.08, 2600, 2, 0.015), 0.62, 0.5, wrap: true);
        return loop;
    }

    /// <summary>The base's engine: a low saw and square pulsing at an even division of the loop, plus rattle.</summary>
    public static float[] BasementDriveLoop(Noise noise)
    {
        var body = new Filter();
        var rattle = new NoiseVoice(noise);
        // 45 Hz, 90 Hz and the 20 Hz pulse all complete whole cycles in one second, so the seam needs only a short crossfade.
        return Looper.Render(1.0, 0.05, t =>
        {
            var engine = Wave.Saw(45 * t) + 0.6 * Wave.Square(90 * t, 0.3);
            var pulse = 0.7 + 0.3 * Wave.Sine(20 * t);
            return body.LowPass(engine, 420, 1.4) * pulse + 0.12 * rattle.Band(2200, 2) * pulse;
        });
    }

    private static float[] Footstep(Noise noise, bool heavy)
    {
        var grit = new NoiseVoice(noise);
        var hz = heavy ? 70 : 95;
        return Synth.Render(0.15, t =>
            0.8 * Voices.Thump(t, hz * 1.6, hz * 0.7, 0.01, 0.03)
            + 0.5 * grit.Band(heavy ? 700 : 1400, 1.2) * Envelope.Hit(t, 0.001, 0.02));
    }
}
