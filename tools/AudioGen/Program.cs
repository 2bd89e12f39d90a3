/*
 * Renders each catalogue recipe with a noise source chosen by its name, masters it, saves it as a
 * WAV file and reports durations and total size; a folder argument skips the repository search.
 */
using LastBasement.Tools.AudioGen;
using LastBasement.Tools.AudioGen.Dsp;
using LastBasement.Tools.AudioGen.Wav;

// Writes every clip to content/Audio (or to the folder given as the first argument).
var folder = args.Length > 0 ? args[0] : Path.Combine(RepoRoot.Find(), "content", "Audio");
Directory.CreateDirectory(folder);
long total = 0;
foreach (var recipe in ClipCatalog.All)
{
    var samples = Mastering.Finish(recipe.Render(Noise.For(recipe.Name)), recipe.Loops);
    var path = Path.Combine(folder, recipe.Name + ".wav");
    WavWriter.Write(path, samples);
    // Write has closed the file by now, so its length on disk is complete.
    total += new FileInfo(path).Length;
    Console.WriteLine($"{recipe.Name,-22} {(double)samples.Length / Synth.SampleRate,6:0.000} s{(recipe.Loops ? "  loop" : "")}");
}
Console.WriteLine($"{ClipCatalog.All.Count} clips, {total / 1024.0 / 1024.0:0.00} MB in {folder}");
return 0;
