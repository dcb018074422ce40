using System.Collections.Concurrent;

namespace Lumenbrook.Engine;

/// <summary>The files of the assets folder beside the program, named by their path without its extension.</summary>
public static class Resources
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly ConcurrentDictionary<string, Texture> Textures = new();

    /// <summary>The text of a .json or .txt file, or null when there is none.</summary>
    public static string? LoadText(string name) => Find(name, ".json", ".txt") is { } path ? File.ReadAllText(path) : null;

    /// <summary>The picture of a .pixels file, shared by all callers, or null when there is none.</summary>
    public static Texture? LoadTexture(string name) =>
        Find(name, ".pixels") is { } path ? Textures.GetOrAdd(name, _ => PixelArt.Parse(name, File.ReadAllText(path))) : null;

    internal static string? Find(string name, params string[] extensions) =>
        extensions.Select(extension => Path.Combine(Folder, name + extension)).FirstOrDefault(File.Exists);
}
