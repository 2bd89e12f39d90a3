using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Transparent;

/// <summary>A see-through cover over the screen; a tap on it leads back to the home page.</summary>
public sealed class TransparentModal : Modal<TransparentModalView, TransparentModalViewState>
{
}
