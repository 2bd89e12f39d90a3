using System.Globalization;

namespace LastBasement.Game.Shell.Widgets;

/// <summary>The colour tags of screen texts: green for a next or improved value, red for an amount the player lacks.</summary>
public static class RichTextColors
{
    public const string Increase = "<color=#79DE29>{0}</color>";
    public const string Lack = "<color=#E6422E>{0}</color>";

    public static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
