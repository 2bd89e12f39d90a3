/*
 * Easing strings for key poses; a key's ease shapes the motion towards the next key, so final keys
 * carry null.
 */
namespace LastBasement.Tools.RigGen.Motion;

/// <summary>The easing names of the rig format.</summary>
internal static class Ease
{
    public const string InOut = "quadInOut";
    public const string Out = "quadOut";
    public const string In = "quadIn";
    public const string Snap = "cubicOut";
    public const string Anticipate = "backIn";
    public const string Overshoot = "backOut";
    public const string Hold = "stepped";
}
