using System.Globalization;

namespace Lumenbrook.UI;

/// <summary>How the interface writes amounts, rates and times.</summary>
internal static class ShopText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Whole amounts below ten thousand, then K, M, B and T.</summary>
    public static string Number(double value) => value switch
    {
        >= 1e12 => (value / 1e12).ToString("0.##", Invariant) + "T",
        >= 1e9 => (value / 1e9).ToString("0.##", Invariant) + "B",
        >= 1e6 => (value / 1e6).ToString("0.##", Invariant) + "M",
        >= 1e4 => (value / 1e3).ToString("0.#", Invariant) + "K",
        _ => Math.Floor(value).ToString("N0", Invariant),
    };

    /// <summary>Items a second, which keep two decimals while they are few.</summary>
    public static string RateNumber(double value) => value >= 1000 ? Number(value) : value.ToString("0.##", Invariant);

    /// <summary>A countdown in minutes and seconds, rounded up so that it reads 0:00 only when it has run out.</summary>
    public static string FormatDuration(double seconds) => FormatWholeSeconds(WholeSeconds(seconds));

    /// <summary>The whole seconds a countdown reads, which alone decide its text.</summary>
    public static long WholeSeconds(double seconds) => double.IsFinite(seconds) ? (long)Math.Max(0, Math.Ceiling(seconds)) : 0;

    public static string FormatWholeSeconds(long whole) => string.Create(Invariant, $"{whole / 60}:{whole % 60:00}");
}
