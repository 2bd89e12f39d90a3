using LastBasement.Tools.AudioGen.Dsp;

namespace LastBasement.Tools.AudioGen.Effects;

/// <summary>One clip to write: its file name (the clip name the game looks up), whether it loops, and how to render it from its own seeded noise.</summary>
public sealed record ClipRecipe(string Name, bool Loops, Func<Noise, float[]> Render);
