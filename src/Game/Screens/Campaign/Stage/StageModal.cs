using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Stage;

/// <summary>The three difficulties side by side, each on its badge.</summary>
public sealed class StageModal : Modal<StageModalView, StageModalViewState>
{
}
