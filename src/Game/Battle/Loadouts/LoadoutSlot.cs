namespace LastBasement.Game.Battle.Loadouts;

/// <summary>What a loadout card shows and needs of its slot, read at the moment it is asked for.</summary>
public sealed record LoadoutSlot(
    bool IsDisabled,
    int MainId,
    int SubId,
    int Cost,
    float PrepareTime,
    int Level,
    int ModelId,
    bool CanAfford)
{
    public static readonly LoadoutSlot Disabled = new(true, -1, -1, 0, 0f, 0, 0, false);

    /// <summary>The aimed strike (loadout 0) fires on a release, every other loadout on a click.</summary>
    public bool IsPressAndRelease => !IsDisabled && MainId == 0;
}
