using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The glass panels and the build label of the main menu.</summary>
public sealed class MainMenuGlassLayout : GlassLayout
{
    public Label? versionLabel;
    public Node? actionCard;
    public Node? navigationDock;

    /// <summary>A preview build has an identifier of its own, and says so before its version.</summary>
    public static string BuildLabel(string identifier, string version) =>
        (identifier.EndsWith(".preview", StringComparison.Ordinal) ? "Preview · " : "") + "v" + version;
}
