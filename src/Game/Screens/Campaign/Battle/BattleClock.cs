/*
 * Polls the battle director late in the frame and, when the truncated second differs from the one
 * last shown, formats it: 125.9 becomes 125, then 2:05.
 */
using System.Globalization;
using LastBasement.Engine;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;

namespace LastBasement.Game.Screens.Campaign.Battle;

/// <summary>The level's running time as m:ss, rewritten once a second.</summary>
public sealed class BattleClock : Behaviour
{
    public Text clock = null!;

    /// <summary>
    /// No time of zero or more truncates to -1, so 0:00 is written too.
    /// </summary>
    private int _seconds = -1;

    protected override void LateUpdate()
    {
        if (GameplayManager.TryGetInstance(out var director) && (int)director.timeInLevel != _seconds)
        {
            var seconds = _seconds = (int)director.timeInLevel;
            clock.Value = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", seconds / 60, seconds % 60);
        }
    }
}
