namespace LastBasement.Engine.Rendering;

/// <summary>The fixed landscape screen every layout and camera is authored against; windows show it letterboxed.</summary>
public static class ReferenceScreen
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static float Aspect => (float)Width / Height;
}
