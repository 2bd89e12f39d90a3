/*
 * Next produces one sample from oscillators and filters that keep state, so call it once per
 * sample and use a new instance per clip.
 */
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>Two detuned saws with a slow vibrato through a low-pass: the throat of every zombie.</summary>
public sealed class GroanVoice(Noise noise)
{
    private readonly Oscillator _first = new();
    /// <summary>
    /// The offset start phase keeps the two saws from beginning in step.
    /// </summary>
    private readonly Oscillator _second = new(0.37);
    private readonly Filter _throat = new();
    private readonly NoiseVoice _breath = new(noise);

    public double Next(double t, double hz, double cutoffHz, double vibratoHz = 5.3)
    {
        var wobble = 1 + 0.03 * Wave.Sine(vibratoHz * t) + 0.01 * Wave.Sine(1.7 * t);
        // At 82 Hz the second saw runs near 83.2 Hz, giving a slow beat.
        var tone = Wave.Saw(_first.Next(hz * wobble)) + Wave.Saw(_second.Next(hz * wobble * 1.015));
        var rasp = 0.35 * _breath.Band(cutoffHz * 1.5, 2);
        return _throat.LowPass(tone * 0.5 + rasp, cutoffHz * (1 + 0.2 * Wave.Sine(3.1 * t)), 2.5);
    }
}
