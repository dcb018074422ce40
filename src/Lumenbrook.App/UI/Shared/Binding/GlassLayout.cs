using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The slots that a look fills for a page's glass presentation. The page uses them only once they are configured.</summary>
public abstract class GlassLayout : Component
{
    public bool configured;
}
