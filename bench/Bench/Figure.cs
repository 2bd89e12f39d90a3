/*
 * Formats figures in the invariant culture with at most three decimals, so 1.23456 prints as 1.235
 * whatever the machine's regional settings.
 */
using System.Globalization;

namespace LastBasement.Bench;

/// <summary>Prints one benchmark figure as "name: value unit".</summary>
public static class Figure
{
    public static void Print(string name, double value, string unit) => Print(Console.Out, name, value, unit);

    public static void Print(TextWriter to, string name, double value, string unit) =>
        to.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
}
