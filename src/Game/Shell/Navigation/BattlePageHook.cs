using System.Globalization;
using LastBasement.Engine.Logging;
using LastBasement.Game.Core.Services.Torva;
using LastBasement.Game.Shell.Services;

namespace LastBasement.Game.Shell.Navigation;

/// <summary>
/// Starts the battle as its page enters: "OnStartLevel" with the ChapterInfo, then "level_start" with the
/// stage counted from 1. A failing bus listener ends the hook; the page still finishes its entry.
/// </summary>
internal sealed class BattlePageHook : PageHook
{
    private readonly int _stageId;
    private readonly int _difficulty;
    private readonly ShellServices _services;

    public BattlePageHook(int stageId, int difficulty, ShellServices services)
    {
        _stageId = stageId;
        _difficulty = difficulty;
        _services = services;
    }

    public override Task WillPushEnter()
    {
        try
        {
            var chapterInfo = _services.ChapterInfos.Create(_stageId, _difficulty);
            Observer.Instance.Notify(ObserverKey.OnStartLevel, chapterInfo);
            _services.Analytics.LogEventStart(_stageId + 1, _difficulty);
            Log.Info("HandleAnalytics: level_start + " + (_stageId + 1).ToString(CultureInfo.InvariantCulture));
            return Task.CompletedTask;
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
    }
}
