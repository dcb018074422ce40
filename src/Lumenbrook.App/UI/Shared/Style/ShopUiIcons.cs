using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Finds the line icons and the small coloured pictures by key.</summary>
public static class ShopUiIcons
{
    private static readonly Dictionary<string, Sprite> Cache = [];

    // The keys that the screen names in every frame, joined once.
    private static readonly string[] ProductKeys = Keys("product-", Economy.RecipeCount);
    private static readonly string[] RoomKeys = Keys("room-", ShopRooms.Names.Length);

    /// <summary>The key of a product's picture.</summary>
    public static string ProductKey(int recipe) => (uint)recipe < ProductKeys.Length ? ProductKeys[recipe] : $"product-{recipe}";

    /// <summary>The key of a visual room's picture.</summary>
    public static string RoomKey(int room) => (uint)room < RoomKeys.Length ? RoomKeys[room] : $"room-{room}";

    /// <summary>The same sprite for the same key, or null when there is none.</summary>
    public static Sprite? Load(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        if (!Cache.TryGetValue(key, out var sprite)
            && (sprite = Resources.LoadSprite("UI/ModernIcons/" + key) ?? Resources.LoadSprite("UI/Icons/" + key)) != null)
        {
            Cache[key] = sprite;
        }

        return sprite;
    }

    private static string[] Keys(string kind, int count) => [.. Enumerable.Range(0, count).Select(index => $"{kind}{index}")];
}
