/*
 * Carries the survivor detail page's taps from its widgets to the page state, with a separate
 * method for each action.
 */
namespace LastBasement.Game.Screens.Collection.SurvivorDetail;

/// <summary>What the survivor detail page's widgets send.</summary>
public interface ISurvivorDetailViewState
{
    void InvokeAwakenButtonClicked();

    void InvokeLevelUpButtonClicked();

    void InvokeRankUpButtonClicked();

    void InvokeRoleButtonClicked();

    void InvokeTightSkillPanelClicked();

    void InvokeExtendSkillPanelClicked();

    /// <summary>
    /// Tighten and extend are opposite actions: the layout starts with the extend button shown and
    /// the tighten button hidden.
    /// </summary>
    void InvokeTightenButtonClicked();

    void InvokeExtendButtonClicked();

    void InvokeExtendPassiveDetailButtonClicked();

    void InvokeBackgroundButtonClicked();

    void InvokeReturnButtonClicked();

    void InvokeHomeButtonClicked();
}
