/*
 * Lists the vertical positions that alignment can choose between.
 */
namespace LastBasement.Engine.Rendering;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
