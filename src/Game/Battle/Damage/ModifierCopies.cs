namespace LastBasement.Game.Battle.Damage;

/// <summary>
/// The copies one owner hands to a stat receiver, reused once the receiver no longer holds them: a buff that is
/// renewed often costs a copy or two for the unit's whole life instead of one every change.
/// </summary>
public sealed class ModifierCopies
{
    private readonly List<ModifierInfo> copies = [];

    /// <summary>A fresh copy of the row, starting now, that the receiver does not hold.</summary>
    public ModifierInfo Take(ModifierInfo row, StatModifierReceiver receiver)
    {
        foreach (var copy in copies)
        {
            if (!Holds(receiver, copy))
            {
                copy.CopyFrom(row);
                return copy;
            }
        }
        var made = new ModifierInfo(row);
        copies.Add(made);
        return made;
    }

    private static bool Holds(StatModifierReceiver receiver, ModifierInfo copy)
    {
        foreach (var held in receiver.currentModifierInfos)
        {
            if (ReferenceEquals(held, copy))
            {
                return true;
            }
        }
        return false;
    }
}
