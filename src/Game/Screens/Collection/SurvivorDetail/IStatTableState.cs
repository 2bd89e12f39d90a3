namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>What a stat table sends: a tap anywhere on it.</summary>
public interface IStatTableState
{
    void InvokeTableClicked();
}
