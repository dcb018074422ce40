/*
 * Plays no feedback: IsPlaying is constantly false, and Initialize, Clear and Dispose do nothing.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
public sealed class ShopFeedbackOverlay : Component
{
    public new bool IsPlaying => false;

    public void Initialize(ShopApp owner, ShopHud ownerHud)
    {
    }

    public void Clear()
    {
    }

    public void Dispose()
    {
    }
}
