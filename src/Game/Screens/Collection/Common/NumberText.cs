using System.Globalization;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>
/// Numbers on the collection screens: whole numbers in plain digits, single-precision values in general format with
/// at most seven significant digits, so 0.3 × 100 reads "30" and not "30.000002".
/// </summary>
public static class NumberText
{
    public static string Of(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    public static string Of(int value) => value.ToString(CultureInfo.CurrentCulture);
}
