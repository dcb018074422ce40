/*
 * Packs a save text for cloud storage and checks it on the way back. An upload runs
 * `ValidatePayload`, `Wrap` and `Write` in that order; `Read` parses a stored value and accepts it
 * only if `IsValidFor` confirms format, owner, label, time, payload and hash. Writing and reading
 * share `CleanLabel`, `PayloadProblem` and `Hash`, so a change to one of these rules can make
 * copies already stored unreadable.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lumenbrook.Cloud;

/// <summary>The stored form of a cloud copy: the save text with its game, player, label, time and hash.</summary>
internal sealed class Envelope
{
    private const int CurrentFormat = 1;
    private const string GameName = "lumenbrook";
    private const string DefaultLabel = "My magic shop";
    private const int MaximumLabelLength = 64;

    /// <summary>Leaves room for a save text in which every character needs an escape.</summary>
    private const int MaximumStoredLength = 7 * CloudSaveClient.MaximumPayloadBytes;

    /// <summary>
    /// The field names are the property names in the stored JSON, so renaming one breaks existing
    /// copies.
    /// </summary>
    public int formatVersion;
    public string game = "";
    public string playerId = "";
    public string label = "";
    public long savedUtcTicks;
    public string json = "";
    public string sha256 = "";

    /// <summary>
    /// Does not check the save text; `ValidatePayload` must have passed it, or `Read` will refuse
    /// the result.
    /// </summary>
    public static Envelope Wrap(string json, string? label, string player, DateTime savedUtc) => new()
    {
        formatVersion = CurrentFormat,
        game = GameName,
        playerId = player,
        label = CleanLabel(label),
        savedUtcTicks = savedUtc.Ticks,
        json = json,
        sha256 = Hash(json),
    };

    /// <summary>The envelope in a stored value, or null unless it is intact and belongs to this game and player.</summary>
    public static Envelope? Read(string? stored, string player)
    {
        // Limits the work before parsing: 7 × 131,072 allows 917,504 characters.
        if (string.IsNullOrEmpty(stored) || stored.Length > MaximumStoredLength)
        {
            return null;
        }

        try
        {
            var envelope = JsonSerializer.Deserialize(stored, CloudJson.Compact.Envelope);
            return envelope is not null && envelope.IsValidFor(player) ? envelope : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    public static void ValidatePayload(string? json)
    {
        if (PayloadProblem(json) is { } problem)
        {
            throw new CloudSaveClientException(problem);
        }
    }

    /// <summary>Cleaning a cleaned label changes nothing, which is how a stored label is checked.</summary>
    public static string CleanLabel(string? label)
    {
        // "<b>Shop</b>" becomes "bShop/b": only the brackets go, not what they enclose.
        var kept = string.Concat((label ?? "").Where(unit => !char.IsControl(unit) && unit is not ('<' or '>'))).Trim();
        if (kept.Length > MaximumLabelLength)
        {
            // If the 64th character is the first half of a surrogate pair, the cut falls after 63,
            // so no broken half remains. The cut can expose a space, and without `TrimEnd` a
            // second cleaning would change the label.
            var cutSplitsPair = char.IsHighSurrogate(kept[MaximumLabelLength - 1]);
            kept = kept[..(cutSplitsPair ? MaximumLabelLength - 1 : MaximumLabelLength)].TrimEnd();
        }

        return kept.Length == 0 ? DefaultLabel : kept;
    }

    public string Write() => JsonSerializer.Serialize(this, CloudJson.Compact.Envelope);

    private static string? PayloadProblem(string? json)
    {
        // Counts UTF-8 bytes, not characters: 50,000 characters of three bytes make 150,000 and
        // are refused.
        if (string.IsNullOrWhiteSpace(json) || Encoding.UTF8.GetByteCount(json) > CloudSaveClient.MaximumPayloadBytes)
        {
            return "This save is empty or too large for cloud transfer. Your local save is unchanged.";
        }

        // Looks only at the outer braces: "{}" passes, while "[1]" and a lone "{" fail. Whether
        // the content is a usable save is not decided here.
        return json.AsSpan().Trim() is ['{', .., '}'] ? null : "This is not a supported shop save. Your local save is unchanged.";
    }

    private static string Hash(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// The order matters at the end: stored JSON can hold a null save text, which `PayloadProblem`
    /// rejects before `Hash` would fail on it.
    /// </summary>
    private bool IsValidFor(string player) =>
        formatVersion == CurrentFormat
        && game == GameName
        && playerId == player
        && label == CleanLabel(label)
        && savedUtcTicks > 0
        && savedUtcTicks <= DateTime.MaxValue.Ticks
        && PayloadProblem(json) is null
        && sha256 == Hash(json);
}
