using System.Collections.Concurrent;

namespace Lumenbrook.Engine;

/// <summary>The files of the assets folder beside the program, named by their path without its extension.</summary>
public static class Resources
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly ConcurrentDictionary<string, Texture> Textures = new();
    private static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();

    /// <summary>The text of a .json or .txt file, or null when there is none.</summary>
    public static string? LoadText(string name) => Find(name, ".json", ".txt") is { } path ? File.ReadAllText(path) : null;

    /// <summary>The picture of a .pixels file, shared by all callers, or null when there is none.</summary>
    public static Texture? LoadTexture(string name) =>
        Find(name, ".pixels") is { } path ? Textures.GetOrAdd(name, _ => PixelArt.Parse(name, File.ReadAllText(path))) : null;

    /// <summary>
    /// The picture of a .pixels or .svg file, called after the file and shared by all callers, or null when there is none.
    /// </summary>
    public static Sprite? LoadSprite(string name) => Sprites.GetOrAdd(name, ReadSprite);

    internal static string? Find(string name, params string[] extensions) =>
        extensions.Select(extension => Path.Combine(Folder, name + extension)).FirstOrDefault(File.Exists);

    private static Sprite? ReadSprite(string name)
    {
        var texture = Find(name, ".svg") is { } path ? VectorIcon.Parse(name, File.ReadAllText(path)) : LoadTexture(name);
        return texture is null ? null : new Sprite(Path.GetFileName(name), texture, new Rect(0, 0, texture.Width, texture.Height));
    }
}
