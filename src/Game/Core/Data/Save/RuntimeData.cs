namespace LastBasement.Game.Core.Data.Save;

/// <summary>State of the running game that is never saved.</summary>
public sealed class RuntimeData
{
    private readonly SurvivorSortConfig _survivorSortState = new();
    private readonly BattleDialogBoxStatus _battleDialogBoxStatus = new();
    private readonly SettingConfig _settingConfig = new();

    /// <summary>The tutorial id a screen is playing; -1 once a tutorial was finished.</summary>
    public int TutorialInPlay;

    public static RuntimeData Instance { get; } = new();

    public SurvivorSortConfig SurvivorSortState => _survivorSortState;

    public BattleDialogBoxStatus BattleDialogBoxStatus => _battleDialogBoxStatus;

    public SettingConfig SettingConfig => _settingConfig;
}
