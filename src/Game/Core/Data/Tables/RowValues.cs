namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// The values of the row being read, one slot per constructor argument in the buffer of its kind, and the rank
/// of the key that filled each slot. Reused from row to row; a slot not filled keeps its zero value.
/// </summary>
internal sealed class RowValues
{
    public readonly int[] Ints;
    public readonly float[] Floats;
    public readonly bool[] Bools;
    public readonly string?[] Texts;
    public readonly int[] Ranks;

    public RowValues(int count)
    {
        Ints = new int[count];
        Floats = new float[count];
        Bools = new bool[count];
        Texts = new string?[count];
        Ranks = new int[count];
    }

    public void Clear()
    {
        Array.Clear(Ints);
        Array.Clear(Floats);
        Array.Clear(Bools);
        Array.Clear(Texts);
        Array.Clear(Ranks);
    }

    /// <summary>A null value gives the slot its zero value again.</summary>
    public void ClearAt(int index)
    {
        Ints[index] = 0;
        Floats[index] = 0f;
        Bools[index] = false;
        Texts[index] = null;
    }
}
