using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Music;

/// <summary>A step grid of sixteenth notes over a whole number of bars; notes ringing past the end fold into the start, so the track loops without a seam.</summary>
public sealed class Sequencer
{
    public const int StepsPerBar = 16;

    private readonly float[] _mix;

    public Sequencer(double bpm, int bars)
    {
        StepSeconds = 60 / bpm / 4;
        Steps = bars * StepsPerBar;
        _mix = new float[Synth.Samples(Steps * StepSeconds)];
    }

    public double StepSeconds { get; }

    public int Steps { get; }

    public double Seconds(int steps) => steps * StepSeconds;

    public void Play(int step, float[] sound, double gain) => Synth.Add(_mix, sound, step * StepSeconds, gain, wrap: true);

    /// <summary>Plays <paramref name="sound"/> at each hit of a one-bar <paramref name="pattern"/> in every bar from <paramref name="firstBar"/> to <paramref name="lastBar"/>.</summary>
    public void Repeat(string pattern, Func<float[]> sound, double gain, int firstBar, int lastBar)
    {
        for (var bar = firstBar; bar <= lastBar; bar++)
        {
            foreach (var (step, accent) in Pattern.Hits(pattern))
            {
                Play(bar * StepsPerBar + step, sound(), accent ? gain : gain * 0.6);
            }
        }
    }

    public float[] Mixdown() => _mix;
}
