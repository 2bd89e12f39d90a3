using System.Globalization;

namespace LastBasement.Tools.AudioGen.Music;

/// <summary>Reads the little text notations the tracks are written in.</summary>
public static class Pattern
{
    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>Drum hits of a step pattern: "X" accented, "x" plain, "." silent.</summary>
    public static IEnumerable<(int Step, bool Accent)> Hits(string pattern) =>
        pattern.Select((c, i) => (c, i)).Where(h => h.c != '.').Select(h => (h.i, h.c == 'X'));

    /// <summary>A melody line of "Note:steps" tokens ("E5:4", "F#4:2"), "-:steps" for a rest; yields each note's start step, midi number and length.</summary>
    public static IEnumerable<(int Step, int Midi, int Length)> Notes(string line)
    {
        var step = 0;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = int.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "-")
            {
                yield return (step, Midi(parts[0]), length);
            }
            step += length;
        }
    }

    /// <summary>"A4" is 69, "C4" is 60.</summary>
    public static int Midi(string note)
    {
        var name = note[..^1];
        var octave = note[^1] - '0';
        var index = Array.IndexOf(NoteNames, name);
        if (index < 0)
        {
            throw new FormatException($"Unknown note '{note}'.");
        }
        return 12 * (octave + 1) + index;
    }
}
