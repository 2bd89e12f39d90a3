namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>What a unit card reports back: a tap.</summary>
public interface IUnitCardState
{
    void InvokeUnitCardClicked();
}
