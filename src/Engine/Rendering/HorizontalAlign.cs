/*
 * Sets text's horizontal alignment; world text starts out with Center.
 */
namespace LastBasement.Engine.Rendering;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
