/*
 * Turns counts, rates, gold and durations into text that is the same in every culture; both gold
 * formats share one shortening routine.
 */
using System.Globalization;
using static System.FormattableString;

namespace Framework.Utilities;

/// <summary>Numbers as the screens show them.</summary>
public static class StringUtil
{
    public const float Thousand = 1_000;
    public const float TenThousand = 10_000;
    public const float Million = 1_000_000;
    public const float Billion = 1_000_000_000;

    public static string FormatNumber(int value) => Invariant($"{value:N0}");

    /// <summary>
    /// Takes a fraction, as the format multiplies by 100: 0.256 shows as 25.6 percent.
    /// </summary>
    public static string FormatPercentRate(float value) => Invariant($"{value:P1}");

    public static string FormatGold(int gold) => Shorten(gold, decimals: 1);

    public static string FormatGold_MainPage(int gold) => Shorten(gold, decimals: 2);

    public static string FormatHMS(long seconds) => TimeUtils.SecondFormatHhMmSs(seconds);

    static string Shorten(int gold, int decimals)
    {
        // Negative amounts also match the first arm, so -50,000 stays whole while 50,000 becomes
        // 50K.
        var (unit, letter) = (double)gold switch
        {
            < TenThousand => (1f, ""),
            < Million => (Thousand, "K"),
            < Billion => (Million, "M"),
            _ => (Billion, "B"),
        };
        // Cutting toward zero never overstates the gold, and keeps 999,999 at 999.9K with one
        // decimal, not 1000K.
        return decimal.Round(gold / (decimal)unit, decimals, MidpointRounding.ToZero)
            .ToString("0.##", CultureInfo.InvariantCulture) + letter;
    }
}
