using System.Numerics;

namespace Lumenbrook.Engine;

/// <summary>Follows the pointer from one screen point to the next while a press that began on its node lasts.</summary>
public interface IDragHandler
{
    void OnDrag(Vector2 from, Vector2 to);
}
