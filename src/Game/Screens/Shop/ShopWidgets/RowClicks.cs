using R3;

namespace LastBasement.Game.Screens.Shop.ShopWidgets;

public static class RowClicks
{
    /// <summary>
    /// A refill disposes the replaced row states at once while their copies live on to the end of the frame; a tap
    /// on such a copy in that frame is dropped rather than thrown.
    /// </summary>
    public static void Emit(Subject<int> clicks, int value)
    {
        if (!clicks.IsDisposed)
        {
            clicks.OnNext(value);
        }
    }
}
