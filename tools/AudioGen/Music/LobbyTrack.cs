/*
 * Composes a short loop by adding a pad and three bass notes per bar, then a lead melody and drum
 * patterns, to one Sequencer buffer that Mixdown returns.
 */
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Music;

/// <summary>The lobby theme: calm and dusky, A minor, 100 bpm, eight bars.</summary>
public static class LobbyTrack
{
    private const int Bars = 8;

    /// <summary>
    /// Indexed directly by bar, like Roots, so both need an entry for each bar.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [57, 60, 64], [57, 60, 65], [57, 62, 65], [56, 59, 64],
        [57, 60, 64], [57, 60, 65], [55, 59, 62], [56, 59, 64],
    ];

    private static readonly int[] Roots = [45, 41, 38, 40, 45, 41, 43, 40];

    /// <summary>
    /// The two strings total 128 steps, the full eight bars. The space ending the first keeps its
    /// last token apart from the next; joined as "-:4E5:6", the length would fail to parse.
    /// </summary>
    private const string Melody =
        "E5:6 D5:2 C5:4 A4:4  C5:8 A4:4 C5:4  D5:6 F5:2 E5:4 D5:4  B4:12 -:4 " +
        "E5:6 G5:2 A5:4 G5:4  F5:6 E5:2 C5:8  D5:6 B4:2 G4:4 B4:4  G#4:8 A4:4 B4:4";

    public static float[] Render(Noise noise)
    {
        var song = new Sequencer(100, Bars);
        var band = new Instruments(noise);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * Sequencer.StepsPerBar;
            song.Play(start, Instruments.Pad(Chords[bar], song.Seconds(16), 900), 0.22);
            song.Play(start, Instruments.Bass(Roots[bar], song.Seconds(6), 0.3), 0.32);
            song.Play(start + 8, Instruments.Bass(Roots[bar], song.Seconds(4), 0.3), 0.28);
            song.Play(start + 14, Instruments.Bass(Roots[bar] + 12, song.Seconds(2), 0.3), 0.2);
        }
        foreach (var (step, midi, length) in Pattern.Notes(Melody))
        {
            song.Play(step, Instruments.Lead(midi, song.Seconds(length), square: false), 0.2);
        }
        song.Repeat("X.........x.....", band.Kick, 0.45, 0, Bars - 1);
        song.Repeat("....x.......x...", band.Rim, 0.2, 0, Bars - 1);
        song.Repeat("..x...x...x...X.", () => band.Hat(), 0.08, 0, Bars - 1);
        return song.Mixdown();
    }
}
