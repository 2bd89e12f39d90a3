using LastBasement.Game.Battle.Loadouts;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A loadout card as the autoplayer plays it: its slot, whether it takes a tap now, and a player's touches.</summary>
public interface IAutoplayLoadoutCard
{
    /// <summary>The card's slot as the battle sees it now.</summary>
    LoadoutSlot Slot { get; }

    /// <summary>Shown and not recovering, so a touch now is taken.</summary>
    bool IsReady { get; }

    /// <summary>A click, which fires a click card.</summary>
    void Tap();

    /// <summary>The start of a hold on the press-and-release card.</summary>
    void Press();

    /// <summary>The end of the hold, where the strike fires.</summary>
    void Release();
}
