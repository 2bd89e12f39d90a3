/*
 * Composes a looping track by adding each part to one Sequencer buffer on a sixteenth-note grid.
 * Render lays pad and bass bar by bar, with the arpeggio in bars 8 to 11, then places the themes
 * at fixed bar offsets and the drums over the full length. Mixdown comes last and hands back the
 * buffer.
 */
using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Music;

/// <summary>The battle theme: tense and driving, E minor, 130 bpm, sixteen bars: call, answer, an arpeggio breakdown, the answer doubled an octave down.</summary>
public static class BattleTrack
{
    private const int Bars = 16;

    /// <summary>
    /// MIDI notes, one chord per bar, read modulo the length so that eight entries serve sixteen
    /// bars. Roots is read the same way, so the two must stay in step.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [55, 59, 64], [55, 60, 64], [54, 57, 62], [54, 59, 63],
        [55, 59, 64], [55, 60, 64], [57, 60, 64], [54, 59, 63],
    ];

    private static readonly int[] Roots = [40, 36, 38, 35, 40, 36, 33, 35];

    /// <summary>
    /// Adds up to 64 steps, exactly four bars, as does Answer. Render's offsets count on that, and
    /// leave bars 8 to 11 without a lead.
    /// </summary>
    private const string Call = "E5:2 -:2 E5:2 G5:2 F#5:4 E5:4  E5:2 -:2 E5:2 G5:2 A5:4 G5:4  F#5:4 D5:4 A4:4 D5:4  D#5:8 F#5:4 B4:4";

    private const string Answer = "E5:2 -:2 E5:2 G5:2 B5:4 A5:4  G5:4 E5:4 C5:4 E5:4  A4:2 C5:2 E5:4 A5:4 G5:4  F#5:8 D#5:8";

    public static float[] Render(Noise noise)
    {
        var song = new Sequencer(130, Bars);
        var band = new Instruments(noise);
        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * Sequencer.StepsPerBar;
            var chord = Chords[bar % Chords.Length];
            var root = Roots[bar % Roots.Length];
            song.Play(start, Instruments.Pad(chord, song.Seconds(16), 1400), 0.14);
            foreach (var (step, _) in Pattern.Hits("x.x.x.X.x.x.x.X."))
            {
                // Steps 6 and 14 are the pattern's capital hits. The accent flag is dropped here,
                // so moving an X means changing these numbers too.
                var octave = step is 6 or 14 ? 12 : 0;
                song.Play(start + step, Instruments.Bass(root + octave, song.Seconds(2) * 0.8, 0.8), 0.3);
            }
            if (bar is >= 8 and < 12)
            {
                AddArpeggio(song, chord, start);
            }
        }
        AddTheme(song, Call, 0, doubling: null);
        AddTheme(song, Answer, 4 * Sequencer.StepsPerBar, doubling: null);
        AddTheme(song, Answer, 12 * Sequencer.StepsPerBar, doubling: -12);
        AddDrums(song, band);
        return song.Mixdown();
    }

    private static void AddDrums(Sequencer song, Instruments band)
    {
        song.Repeat("X...x...X...x...", band.Kick, 0.5, 0, Bars - 1);
        song.Repeat("....X.......X...", band.Snare, 0.3, 0, Bars - 2);
        // The last bar swaps in a snare fill. Repeat includes both end bars, so the call above
        // stops at Bars - 2 to keep the two patterns from doubling.
        song.Repeat("....X.......X.xx", band.Snare, 0.3, Bars - 1, Bars - 1);
        song.Repeat("xxXxxxXxxxXxxxXx", () => band.Hat(), 0.07, 0, Bars - 1);
        song.Repeat("..............X.", () => band.Hat(open: true), 0.08, 0, Bars - 1);
    }

    /// <summary>The breakdown: chord tones in sixteenths, climbing, where the lead rests.</summary>
    private static void AddArpeggio(Sequencer song, int[] chord, int start)
    {
        for (var step = 0; step < Sequencer.StepsPerBar; step++)
        {
            // Cycles through the chord tones and goes up an octave from step 8: for 55, 59, 64,
            // step 7 gives 59 and step 8 gives 64 + 12 = 76.
            var note = chord[step % chord.Length] + 12 * (step / 8);
            song.Play(start + step, Instruments.Pluck(note, song.Seconds(1)), 0.12);
        }
    }

    /// <summary>Plays a melody line from <paramref name="startStep"/>; with a doubling interval it adds a quieter second voice.</summary>
    private static void AddTheme(Sequencer song, string line, int startStep, int? doubling)
    {
        foreach (var (step, midi, length) in Pattern.Notes(line))
        {
            song.Play(startStep + step, Instruments.Lead(midi, song.Seconds(length), square: true), 0.16);
            if (doubling is { } interval)
            {
                song.Play(startStep + step, Instruments.Lead(midi + interval, song.Seconds(length), square: true), 0.09);
            }
        }
    }
}
