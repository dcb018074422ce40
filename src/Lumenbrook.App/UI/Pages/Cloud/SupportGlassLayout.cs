using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The captions and icons of the help, flow and cloud drawers and of the confirmation.</summary>
public sealed class SupportGlassLayout : GlassLayout
{
    public Label[] helpCards = [];
    public Image[] flowActionIcons = [];
    public Label? flowRemedy;
    public Label cloudAccountAction = null!;

    /// <summary>Stands in for the sign-in button in a build without accounts.</summary>
    public Image? cloudUnavailableIcon;
    public Label cloudRefreshState = null!;
    public Label cloudUploadState = null!;
    public Label cloudRestoreState = null!;
    public Label cloudBackState = null!;
    public Image[] cloudActionIcons = [];
    public Label confirmationConfirmState = null!;
    public Label confirmationCancelState = null!;
}
