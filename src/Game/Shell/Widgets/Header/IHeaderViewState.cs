/*
 * Lists the parameterless click entry points, one per header button, that HeaderViewState turns
 * into observable events.
 */
namespace LastBasement.Game.Shell.Widgets.Header;

/// <summary>What the header's buttons report.</summary>
public interface IHeaderViewState
{
    void InvokeSettingButtonClicked();

    void InvokeRechargeTokenClicked();

    void InvokeRechargeSupplyClicked();

    void InvokeRechargeFuelClicked();

    void InvokeRechargeExperienceClicked();
}
