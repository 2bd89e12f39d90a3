/*
 * Filters one sample per call. The three public methods share Process and its state, so each call
 * advances the filter, and an instance should serve one signal, in time order.
 */
namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>A state-variable filter (trapezoidal form), stable for cutoffs swept right up to Nyquist.</summary>
public sealed class Filter
{
    private double _ic1;
    private double _ic2;

    public double LowPass(double x, double cutoffHz, double q = 0.707) => Process(x, cutoffHz, q).Low;

    public double BandPass(double x, double cutoffHz, double q = 0.707) => Process(x, cutoffHz, q).Band;

    public double HighPass(double x, double cutoffHz, double q = 0.707) => Process(x, cutoffHz, q).High;

    private (double Low, double Band, double High) Process(double x, double cutoffHz, double q)
    {
        // The upper clamp is 10804.5 Hz, short of the 11025 Hz Nyquist limit, where the tangent
        // below would blow up.
        var fc = Math.Clamp(cutoffHz, 10, Synth.SampleRate * 0.49);
        var g = Math.Tan(Math.PI * fc / Synth.SampleRate);
        var k = 1 / q;
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return (v2, v1, x - k * v1 - v2);
    }
}
