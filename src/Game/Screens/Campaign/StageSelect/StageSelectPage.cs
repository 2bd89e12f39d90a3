using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.StageSelect;

/// <summary>The campaign map: pick a stage and a difficulty, read its detail and start it.</summary>
public sealed class StageSelectPage : Page<StageSelectView, StageSelectViewState>
{
}
