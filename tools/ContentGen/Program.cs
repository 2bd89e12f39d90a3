using LastBasement.Tools.ContentGen.Output;

// Writes every game table and the localisation files from the balance code in this project.
// Usage: dotnet run --project tools/ContentGen [-- <repo root>]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : RepoRoot.Find(AppContext.BaseDirectory);
var content = Path.Combine(root, "content");
var written = ContentWriter.WriteAll(content);
foreach (var line in written)
{
    Console.WriteLine(line);
}

return 0;
