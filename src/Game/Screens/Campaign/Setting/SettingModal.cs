using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Screens.Campaign.Setting;

/// <summary>The settings: music and sound volumes and the language, in the lobby or over a battle.</summary>
public sealed class SettingModal : Modal<SettingModalView, SettingModalViewState>
{
}
