/*
 * Names the two orientations of the screen; Landscape comes first, so it is the default value.
 */
namespace LastBasement.Engine.Services;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}
