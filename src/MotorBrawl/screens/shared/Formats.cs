using System.Globalization;

namespace MotorBrawl.Screens;

/// <summary>How the screens write numbers: the same on every desktop, whatever its language.</summary>
public static class Formats
{
    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A single-precision value in general form: up to seven significant digits, no trailing zeros.</summary>
    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string TwoDigits(long value) => value.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>Minutes and seconds of a count of seconds; the hours are dropped.</summary>
    public static string MinutesSeconds(long seconds) => TwoDigits(seconds % 3600 / 60) + ":" + TwoDigits(seconds % 60);

    /// <summary>Text in a rich-text colour; <paramref name="hex"/> is "#RRGGBB".</summary>
    public static string Colored(string hex, string text) => "<color=" + hex + ">" + text + "</color>";
}
