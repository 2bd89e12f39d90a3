using LastBasement.Game.Core.Services.Utility;

namespace LastBasement.Game.Core.Data.Save;

/// <summary>State of the running game that is never saved; a component of the main scene, fresh on every launch.</summary>
public sealed class RuntimeData : StaticInstance<RuntimeData>
{
    private readonly SurvivorSortConfig _survivorSortState = new();
    private readonly BattleDialogBoxStatus _battleDialogBoxStatus = new();
    private readonly SettingConfig _settingConfig = new();

    /// <summary>The tutorial id a screen is playing; -1 once a tutorial was finished.</summary>
    public int TutorialInPlay;

    public SurvivorSortConfig SurvivorSortState => _survivorSortState;

    public BattleDialogBoxStatus BattleDialogBoxStatus => _battleDialogBoxStatus;

    public SettingConfig SettingConfig => _settingConfig;
}
