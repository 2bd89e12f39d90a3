namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>A phase accumulator for tones whose pitch changes while they sound (vibrato, sweeps).</summary>
public sealed class Oscillator
{
    private double _phase;

    public Oscillator(double startPhase = 0) => _phase = startPhase;

    /// <summary>Returns the current phase, then advances it by one sample at <paramref name="hz"/>.</summary>
    public double Next(double hz)
    {
        var phase = _phase;
        _phase += hz / Synth.SampleRate;
        _phase -= Math.Floor(_phase);
        return phase;
    }
}
