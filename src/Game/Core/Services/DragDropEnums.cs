namespace LastBasement.Game.Core.Services;

/// <summary>The kinds of drag source and drop zone of the formation and loadout pages; the same names carry other numbers.</summary>
public static partial class Enums
{
    public enum DragObject
    {
        None = 0,
        FormationLoadoutCard = 1,
        FormationLoadoutPreview = 2,
        FormationSurvivorCard = 3,
        FormationSurvivorPreview = 4,
    }

    public enum DropObject
    {
        None = 0,
        FormationSurvivorPreview = 1,
        FormationSurvivorCollection = 2,
        FormationLoadoutPreview = 3,
        FormationLoadoutCollection = 4,
    }
}
