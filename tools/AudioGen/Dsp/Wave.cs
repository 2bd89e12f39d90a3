namespace LastBasement.Tools.AudioGen.Dsp;

/// <summary>Basic waveforms of a phase measured in cycles.</summary>
public static class Wave
{
    public static double Sine(double phase) => Math.Sin(2 * Math.PI * phase);

    public static double Saw(double phase) => 2 * Fraction(phase) - 1;

    public static double Square(double phase, double duty = 0.5) => Fraction(phase) < duty ? 1 : -1;

    public static double Triangle(double phase) => 1 - 4 * Math.Abs(Fraction(phase + 0.25) - 0.5);

    /// <summary>Phase of a tone gliding exponentially from <paramref name="startHz"/> to <paramref name="endHz"/>, in closed form so no state is needed.</summary>
    public static double GlidePhase(double t, double startHz, double endHz, double glideSeconds) =>
        endHz * t + (startHz - endHz) * glideSeconds * (1 - Math.Exp(-t / glideSeconds));

    /// <summary>Midi note number to frequency (A4 = 69 = 440 Hz).</summary>
    public static double Hz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    private static double Fraction(double phase) => phase - Math.Floor(phase);
}
