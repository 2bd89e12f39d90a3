using System.Globalization;
using System.Text.RegularExpressions;
using LastBasement.Engine.Logging;
using LastBasement.Engine.Platform;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Core.Rules;

/// <summary>Text operations of the survivor, loadout and shop screens.</summary>
public static partial class StringUtility
{
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>Every brace-enclosed run of decimal digits, repeats included.</summary>
    public static int CountPlaceholders(string format) => Placeholder().Count(format);

    /// <summary>
    /// Replaces {0}, {1}, … by the arguments, for as many numbers as the text has placeholders (so a text whose only
    /// placeholder is {1} is returned unchanged). Numbers use the device's decimal separator, floats at most six
    /// significant digits.
    /// </summary>
    public static string FormatString(string format, IReadOnlyList<object> args)
    {
        var count = Math.Min(CountPlaceholders(format), args.Count);
        var text = format;
        for (var i = 0; i < count; i++)
        {
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", Display(args[i]));
        }
        return text;
    }

    public static float ApplyDataType(float data, int dataType) => dataType != 0 ? data * 100f : data;

    public static int ApplyDataType(int data, int dataType) => dataType != 0 ? data * 100 : data;

    /// <summary>The skill's localised description filled from its modifier rows; empty text when it has none at the level.</summary>
    public static string GetSkillDescription(int skillId, int level)
    {
        var rows = SkillUnitMaster.Instance.GetAllBySkillId(skillId, level);
        var description = Constant.Localized.GetSkillDescriptionLoc(skillId);
        if (rows.Count == 0)
        {
            return "";
        }
        Log.Info("{0} {1}", skillId, description);
        float Value(int row) => row < rows.Count ? rows[row].value * 100f : 0f;
        float Chance(int row) => row < rows.Count ? rows[row].chance * 100f : 0f;
        float Duration(int row) => row < rows.Count ? rows[row].duration : 0f;
        object[] args = skillId switch
        {
            10008 => new object[] { Value(4), Value(5), Value(0), Value(2), Value(1), Value(3) },
            10007 => new object[] { Value(0), Duration(1), Value(1) },
            10006 => new object[] { Value(2), Chance(0), Value(0), Value(1) },
            _ => new object[] { Value(0) },
        };
        return FormatString(description, args);
    }

    /// <summary>"{days} days {hours} hours", the hours counting down to the next local midnight (1 to 24).</summary>
    public static string TimeToEndSubscription(int hoursRemain) =>
        string.Format(CultureInfo.CurrentCulture, "{0} days {1} hours", hoursRemain / 24, 24 - WallClock.Now.Hour);

    private static string Display(object value) => value switch
    {
        float f => f.ToString("G6", CultureInfo.CurrentCulture),
        double d => d.ToString("G6", CultureInfo.CurrentCulture),
        _ => Convert.ToString(value, CultureInfo.CurrentCulture) ?? "",
    };
}
