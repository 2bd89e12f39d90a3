using LastBasement.Bench;

// One sub-command per area; each figure is printed as "name: value unit" so runs can be compared.
var areas = new SortedDictionary<string, Func<string[], int>>(StringComparer.OrdinalIgnoreCase)
{
    ["engine"] = EngineBench.Run,
    ["transport"] = TransportBench.Run,
    ["data"] = DataBench.Run,
    ["ui"] = UiBench.Run,
    ["battle"] = BattleBench.Run,
};

if (args.Length == 0 || !areas.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: bench <{string.Join('|', areas.Keys)}> [options]");
    return 2;
}
return run(args[1..]);
