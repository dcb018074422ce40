using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The maker's mark, shown once per launch over the main menu.</summary>
public sealed class QuillmarshSplashView : Component
{
    internal static bool shownThisLaunch;

    public bool IsShowing => false;

    public bool PlayOnce(Action finished, bool skipForVerification)
    {
        shownThisLaunch |= !skipForVerification;
        finished();
        return false;
    }
}
