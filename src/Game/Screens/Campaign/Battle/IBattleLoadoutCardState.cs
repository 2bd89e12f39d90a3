namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>What a loadout card reports back: a click, or a press and a release.</summary>
public interface IBattleLoadoutCardState
{
    void InvokeUnitCardClicked();

    void InvokeUnitCardPointerDown();

    void InvokeUnitCardPointerUp();
}
