using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The glass panels and the build label of the main menu.</summary>
public sealed class MainMenuGlassLayout : GlassLayout
{
    public Label versionLabel = null!;
    public Node actionCard = null!;
    public Node navigationDock = null!;
}
