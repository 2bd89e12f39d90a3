namespace LastBasement.Engine.Rendering;

/// <summary>A named band of world drawing; lower <see cref="Order"/> draws first (further back).</summary>
public readonly record struct SortingLayer(string Name, short Order)
{
    public const string DefaultName = "Default";
    public const string DefaultDiedName = "DefaultDied";

    public static readonly SortingLayer Default = new(DefaultName, 0);

    /// <summary>Dead units sit behind the living so the fight stays readable.</summary>
    public static readonly SortingLayer DefaultDied = new(DefaultDiedName, -10);

    public override string ToString() => Name;
}
