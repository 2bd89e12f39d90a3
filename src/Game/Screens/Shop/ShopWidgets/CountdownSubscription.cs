using LastBasement.Game.Core.Services.Countdown;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

/// <summary>
/// A screen's hold on the midnight countdown: its callbacks are added at once when the main scene has the countdown
/// manager, and removed on the first dispose, so no tick reaches a destroyed screen.
/// </summary>
public sealed class CountdownSubscription : IDisposable
{
    private readonly Action<DateTime> _update;
    private readonly Action? _reset;
    private CountdownTimerManager? _timer;

    public CountdownSubscription(Action<DateTime> update, Action? reset = null)
    {
        _update = update;
        _reset = reset;
        if (CountdownTimerManager.TryGetInstance(out var timer))
        {
            _timer = timer;
            timer.UpdateCountdownAction += _update;
            if (_reset is not null)
            {
                timer.ResetCountdownAction += _reset;
            }
        }
    }

    public void Dispose()
    {
        if (_timer is null)
        {
            return;
        }
        _timer.UpdateCountdownAction -= _update;
        if (_reset is not null)
        {
            _timer.ResetCountdownAction -= _reset;
        }
        _timer = null;
    }
}
