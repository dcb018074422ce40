using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The heading of the tour's guide, and the places between which the guide and its main button move.</summary>
internal sealed class TutorialGlassLayout : GlassLayout
{
    public Label heading = null!;
    public Vector2 guideAtRest;
    public Vector2 guideBesideDrawer;
    public Node actionAlone = null!;
    public Node actionAboveSkip = null!;
}
