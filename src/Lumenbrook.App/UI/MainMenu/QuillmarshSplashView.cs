using Lumenbrook.Engine;

namespace Lumenbrook.UI;

// PENDING
public sealed class QuillmarshSplashView : Component
{
    public bool IsShowing => false;

    public static void ResetLaunch()
    {
    }

    public bool PlayOnce(Action? finished, bool skipForVerification) => false;
}
