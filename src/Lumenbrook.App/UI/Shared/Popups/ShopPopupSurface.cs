using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Swallows clicks on a panel, so that they do not reach the backdrop that would close it.</summary>
public sealed class ShopPopupSurface : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
    }
}
