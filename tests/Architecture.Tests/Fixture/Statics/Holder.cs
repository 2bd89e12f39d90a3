namespace LastBasement.Architecture.Tests.Fixture.Statics;

/// <summary>Static fields of every kind the state scan tells apart.</summary>
internal static class Holder
{
    public static int Count = 1;
    private static readonly List<int> Items = [];
    private static readonly string Name = "holder";
    private static readonly int[] Table = [1, 2];

    public static object? Current { get; set; }

    public static int Sum() => Items.Count + Name.Length + Table.Length;
}
