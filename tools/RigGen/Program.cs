using System.Reflection;
using LastBasement.Engine.Animation;
using LastBasement.Tools.RigGen.Recipes;

// Writes content/Spines/<key>.json for every rig the shipped tables name, and checks each one loads.
// Usage: dotnet run --project tools/RigGen [-- <repo root>]
var root = args.Length > 0 ? Path.GetFullPath(args[0])
    : typeof(RigCatalog).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "RepoRoot").Value!;
var content = Path.Combine(root, "content");
var folder = Path.Combine(content, "Spines");
Directory.CreateDirectory(folder);
var tables = ModelTables.Read(Path.Combine(content, "JsonData"));
var written = new HashSet<string>(StringComparer.Ordinal);
foreach (var (key, rig) in RigCatalog.For(tables))
{
    // Model ids of different tables may coincide; two rigs under one key would overwrite each other.
    if (!written.Add(key))
    {
        Console.Error.WriteLine($"{key}: two rigs under one key");
        return 1;
    }
    var json = rig.ToJson();
    var data = RigReader.Read(json, key);
    File.WriteAllText(Path.Combine(root, "content", key + ".json"), json);
    Console.WriteLine($"{key,-26} {data.Slots.Count,2} slots {data.Animations.Count,2} animations {data.Skins.Count} skins");
}
foreach (var stale in Directory.GetFiles(folder, "*.json").Where(f => !written.Contains("Spines/" + Path.GetFileNameWithoutExtension(f))))
{
    File.Delete(stale);
}
return 0;
