namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>White noise through its own filter: the raw material of shots, swishes, rumbles and steps.</summary>
public sealed class NoiseVoice(Noise noise)
{
    private readonly Filter _filter = new();

    public double Low(double cutoffHz, double q = 0.707) => _filter.LowPass(noise.Next(), cutoffHz, q);

    public double Band(double cutoffHz, double q = 0.707) => _filter.BandPass(noise.Next(), cutoffHz, q);

    public double High(double cutoffHz, double q = 0.707) => _filter.HighPass(noise.Next(), cutoffHz, q);
}
