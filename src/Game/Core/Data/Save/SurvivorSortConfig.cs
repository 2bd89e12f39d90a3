using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>The survivor list's sort choice; it lasts for one rebuild of the list.</summary>
public sealed class SurvivorSortConfig
{
    public Enums.SurvivorSortType type;
    public Enums.SurivorStatSort statKind;

    /// <summary>A group or role id.</summary>
    public int param;

    public void Reset()
    {
        type = Enums.SurvivorSortType.Default;
        statKind = Enums.SurivorStatSort.Level;
        param = 0;
    }
}
