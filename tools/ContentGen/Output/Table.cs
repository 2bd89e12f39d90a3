namespace LastBasement.Tools.ContentGen.Output;

/// <summary>A named table: its rows in file order.</summary>
internal sealed record Table(string Name, IReadOnlyList<Row> Rows)
{
    public string FileName => Name + "MasterData.json";
}
