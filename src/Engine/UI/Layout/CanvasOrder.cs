namespace LastBasement.Engine.UI;

/// <summary>The sort orders of the shell's canvas layers: pages under modals under the transition mask.</summary>
public static class CanvasOrder
{
    public const int Pages = 0;
    public const int Modals = 100;
    public const int Mask = 1000;

    /// <summary>Open dropdown lists sit above everything else.</summary>
    public const int Popup = 30000;
}
