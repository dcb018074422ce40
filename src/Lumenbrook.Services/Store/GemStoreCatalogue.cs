/*
 * Names the gem packs on sale and checks ids against them, comparing exactly and rejecting null.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.Services;

/// <summary>The three gem packs, by bundle number.</summary>
public static class GemStoreCatalogue
{
    public static readonly ImmutableArray<string> ProductIds =
    [
        "com.quillmarsh.lumenbrook.gems100",
        "com.quillmarsh.lumenbrook.gems300",
        "com.quillmarsh.lumenbrook.gems750",
    ];

    /// <summary>
    /// Runs parallel to ProductIds: index 1 pairs the gems300 id with 300 gems.
    /// </summary>
    public static readonly ImmutableArray<int> Amounts = [100, 300, 750];

    public static bool Contains([NotNullWhen(true)] string? productId) => productId != null && ProductIds.Contains(productId);
}
