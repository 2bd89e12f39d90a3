namespace LastBasement.Game.Battle.Damage;

/// <summary>Whose stat a percent modifier reads.</summary>
public enum ModifierStatTarget
{
    Sender = 0,
    Receiver = 1,
}
