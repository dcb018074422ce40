/*
 * Clicks the legal links one after another in a Settings drawer that the caller has already
 * opened, over the menu or in the shop. The saved state and the surroundings are recorded once
 * before the first click and compared after each link, so a change is reported at the link that
 * caused it.
 */
namespace Lumenbrook.QA;

/// <summary>Presses the three legal links of the open Settings drawer, which must stay as it is.</summary>
internal sealed class PolicyLinkWalkthrough : CheckFamily
{
    private static readonly string[] Links = ["PrivacyPolicyButton", "TermsOfServiceButton", "DataDeletionButton"];

    /// <summary>
    /// A value tuple compares member by member, so one == covers the four values.
    /// </summary>
    private (bool OverMenu, bool Sound, int Room, int Station) Surroundings =>
        (Hud.IsMainMenuOpen, App.SoundOn, Hud.ActiveRoom, Hud.SelectedStation);

    public Routine VerifyPolicyLinks()
    {
        Require(App.IsVerification, "Policy-link checks use verification mode, which suppresses external browser launches.");
        var (before, surroundings) = (Snapshot(State), Surroundings);
        foreach (var name in Links)
        {
            CheckLink(FindButton(name).Node);
            yield return Click(name);
            Require(
                Surroundings == surroundings && Hud.IsPopupOpen && HasActiveButton("SoundButton"),
                $"Verification handles {name} without leaving Settings or changing its origin and preferences.");
            RequireSameState(before, $"{name} does not change economy or tutorial progress.");
        }
    }

    private void CheckLink(Node link)
    {
        // Without an open popup this is false, so a closed drawer fails the check.
        var contained = Hud.ActivePopup is { } drawer && link.WorldCorners().All(drawer.ContainsScreenPoint);
        // The link's own Image is left out, so a background alone does not count as an icon.
        var hasIcon =
            link.All<Image>().Exists(image => image.Node != link && image is { PreserveAspect: true, Enabled: true, Sprite: not null });
        Require(
            contained && hasIcon && link.Get<ShopIconHint>() is { Description.Length: > 0 },
            $"{link.Name} has a visible icon, an explanatory hint and fits within the Settings drawer.");
    }
}
