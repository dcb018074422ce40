using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>May turn down a pointer position that the graphic on its node would otherwise catch.</summary>
public interface IRaycastFilter
{
    bool Accepts(Vector2 screenPoint);
}
