namespace LastBasement.Engine.Systems;

/// <summary>A renderer's place in the drawing order: sorting layer order, then order in layer, then enable sequence.</summary>
internal readonly record struct DrawKey(short Layer, int Order, long Sequence) : IComparable<DrawKey>
{
    // Compared for every visited renderer: field by field, without the generic comparers.
    public bool Equals(DrawKey other) => Sequence == other.Sequence && Order == other.Order && Layer == other.Layer;

    public override int GetHashCode() => HashCode.Combine(Layer, Order, Sequence);

    public int CompareTo(DrawKey other)
    {
        if (Layer != other.Layer)
        {
            return Layer < other.Layer ? -1 : 1;
        }
        if (Order != other.Order)
        {
            return Order < other.Order ? -1 : 1;
        }
        return Sequence.CompareTo(other.Sequence);
    }
}
