/*
 * Gives senders and listeners of the observer bus one shared spelling for each topic.
 * BattlePagePresenter, for instance, adds its callbacks under OnWin and OnLose when its page loads
 * and removes them under the same two keys when the page goes. The values are compile-time
 * constants, copied into the code that uses them, so a changed value reaches another assembly only
 * once that assembly is rebuilt.
 */
namespace LastBasement.Game.Core.Services.Torva;

/// <summary>The bus topics; each value equals its name.</summary>
public static class ObserverKey
{
    public const string OnStartLevel = "OnStartLevel";
    public const string OnPause = "OnPause";
    public const string OnContinue = "OnContinue";
    public const string OnWin = "OnWin";
    public const string OnLose = "OnLose";
    public const string OnRestartLevel = "OnRestartLevel";
    public const string OnQuitLevel = "OnQuitLevel";
    public const string OnStartWave = "OnStartWave";
    public const string OnTimeAlmostUp = "OnTimeAlmostUp";
    public const string AnUnitSpawned = "AnUnitSpawned";
    public const string AnUnitDie = "AnUnitDie";
    public const string AnUnitBecomeZombie = "AnUnitBecomeZombie";
    public const string UpdateEnergy = "UpdateEnergy";
    public const string UpdateInsanity = "UpdateInsanity";
    public const string UsedZombardLoadout = "UsedZombardLoadout";
    public const string FirstUseBusLoadout = "FirstUseBusLoadout";
    public const string GameStateUpdated = "GameStateUpdated";
    public const string GamePhaseUpdated = "GamePhaseUpdated";
    public const string TimeToFinalWaveCount = "TimeToFinalWaveCount";
    public const string LanguageChanged = "LanguageChanged";
    public const string UpdateCurrency = "UpdateCurrency";
    public const string ASurvivorDie = "ASurvivorDie";
    public const string AZombieDie = "AZombieDie";
    public const string SkipUsedZombardLoadout = "SkipUsedZombardLoadout";
}
