namespace Lumenbrook.Engine.Tests.Architecture;

/// <summary>How the engine's files fall into folders, by their paths from the project's folder.</summary>
internal static class Folders
{
    private const string Drawing = "Drawing/";

    /// <summary>The name that the files at the engine's root go by, beside its folders.</summary>
    public const string EngineRoot = "Engine";

    /// <summary>
    /// Whether a file is the project's own, named by its path from the project's folder; a file outside the folder, which the
    /// build writes or a source generator adds, goes by its full path, and lies in no folder.
    /// </summary>
    public static bool IsOwn(string path) => !Path.IsPathRooted(path);

    /// <summary>The engine's folder that a file lies in, the files beside the folders being in `Engine`.</summary>
    public static string OfEngine(string path) => path.IndexOf('/') is var end and > 0 ? path[..end] : EngineRoot;

    /// <summary>The folder of the drawing code that a file lies in, the files at its root being in `Drawing`.</summary>
    public static string? OfDrawing(string path)
    {
        if (!path.StartsWith(Drawing, StringComparison.Ordinal))
        {
            return null;
        }

        var inside = path[Drawing.Length..];
        return inside.IndexOf('/') is var end and > 0 ? inside[..end] : "Drawing";
    }
}
