namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>What the battle page's own buttons report back.</summary>
public interface IBattleState
{
    void InvokeSettingButtonClicked();

    void InvokeEnergyButtonClicked();
}
