/*
 * Turns shop figures, saved payloads, dates, labels and account ids into short display text,
 * keeping no state. Describe joins a summary of the payload to its date, and the summary reads the
 * payload through TryRead, so malformed JSON leads to a fallback text instead of an exception.
 */
using System.Globalization;
using System.Text.Json;
using Lumenbrook.Cloud;
using Lumenbrook.Core;

namespace Lumenbrook.UI;

/// <summary>How shops, cloud copies and accounts are described to the player.</summary>
internal static class CloudText
{
    private const int LongestLabel = 38;
    private const string LabelEllipsis = "...";
    private const int LongestAccount = 20;
    private const int AccountEnd = 8;

    public static string ShopSummary(double gold, int products, string separator = "  ·  ") =>
        $"{ShopText.Number(gold)} gold{separator}{products} / {Economy.RecipeCount} products";

    public static string Describe(CloudSnapshot snapshot) =>
        $"{SummarizeCloudPayload(snapshot.Json)}\nSaved {CloudDate(snapshot.SavedUtcTicks)}";

    /// <summary>
    /// The fallback also covers a save without a recipe list. Null entries in the list are skipped:
    /// one unlocked, one locked and one null recipe count as 1.
    /// </summary>
    public static string SummarizeCloudPayload(string? json) =>
        TryRead(json) is { recipes: { } recipes } state
            ? ShopSummary(state.gold, recipes.Count(recipe => recipe is { unlocked: true }))
            : "Saved shop (preview unavailable)";

    /// <summary>The month is in English while the build sets InvariantGlobalization, which spares it a system library.</summary>
    public static string CloudDate(long utcTicks) =>
        utcTicks < 1 || utcTicks > DateTime.MaxValue.Ticks
            ? "date unavailable"
            : new DateTime(utcTicks, DateTimeKind.Utc).ToLocalTime().ToString("dd MMM yyyy, HH:mm", CultureInfo.CurrentCulture);

    /// <summary>
    /// Line breaks become spaces so that the title stays on one line. The ellipsis counts towards
    /// the limit: 40 characters become the first 35 plus three dots, 38 in all.
    /// </summary>
    public static string ShortCloudLabel(string? label)
    {
        var line = string.IsNullOrWhiteSpace(label) ? "SAVED MAGIC SHOP" : label.Replace('\n', ' ').Replace('\r', ' ').Trim();
        return line.Length > LongestLabel ? line[..(LongestLabel - LabelEllipsis.Length)] + LabelEllipsis : line;
    }

    /// <summary>
    /// An id of 20 characters is shown whole; one of 21 becomes its first and last 8 around an
    /// ellipsis.
    /// </summary>
    public static string ShortSupportAccount(string? id) =>
        string.IsNullOrEmpty(id) ? "Connected"
        : id.Length <= LongestAccount ? id
        : $"{id[..AccountEnd]}…{id[^AccountEnd..]}";

    private static SaveState? TryRead(string? json)
    {
        try
        {
            return SaveJson.ReadMarkingAbsent(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
