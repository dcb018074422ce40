using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Finds the line icons and the small coloured pictures by key.</summary>
public static class ShopUiIcons
{
    private static readonly Dictionary<string, Sprite> Cache = [];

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
}
