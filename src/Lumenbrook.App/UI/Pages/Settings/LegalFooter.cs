/*
 * Places the legal links in a row and, when required, fits in a button for advert privacy choices.
 * Build makes the link buttons, PlaceOf computes the icon and caption places for both spacings,
 * and RefreshSettingsAdPrivacy creates or hides the extra button and calls ArrangeLinks when the
 * spacing must change. SettingsPageLook uses PlaceOf, Links and CaptionName too, so that both
 * agree on places and names.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The row of legal links on the settings page. It closes up to make room when advert privacy choices must be offered.</summary>
internal sealed class LegalFooter(ShopHud hud, Node page)
{
    public const float Top = 510;

    public static readonly (string Name, string Title, string Page)[] Links =
    [
        ("PrivacyPolicyButton", "PRIVACY", "privacy"),
        ("TermsOfServiceButton", "TERMS", "terms"),
        ("DataDeletionButton", "DELETE DATA", "account-deletion"),
    ];

    private Button? settingsAdPrivacy;
    private Label? settingsAdPrivacyCaption;
    private bool privacyFooterCompacted;

    public static string CaptionName(int link) => "Preferences legal caption " + link;

    /// <summary>
    /// For link 2 the wide button starts at 2 × 188 = 376. Compact, it starts at 276 and its
    /// caption runs from 338 to 414, just short of the privacy button at 418.
    /// </summary>
    public static (Area Button, Area Caption) PlaceOf(int link, bool compact)
    {
        var button = Measures.Square(link * (compact ? 138 : 188), Top);
        return (button, compact ? button.Offset(62, 0) with { Width = 76 } : button.Offset(64, 0) with { Width = 112 });
    }

    public void Build(UiBuilder ui)
    {
        foreach (var (link, (name, title, webPage)) in Links.Index())
        {
            ui.Button(page, name, title, (link * 200, 492, 184, 32), hud.Palette.panel, () => hud.OpenPolicy(webPage), titleSize: 13);
        }
    }

    public void RefreshSettingsAdPrivacy(ShopApp app, bool required)
    {
        // Made once, on first need; afterwards it is only shown or hidden.
        if (required && settingsAdPrivacy == null)
        {
            settingsAdPrivacy = hud.ServiceIconButton(page, "Settings ad privacy choices", "sliders", 418, Top + 4, app.ShowAdPrivacy);
            settingsAdPrivacyCaption =
                page.ServiceLabel("Settings ad privacy caption", "Ad choices", (476, Top, 76, 56), 15, hud.Palette.muted);
        }

        settingsAdPrivacy?.SetActive(required);
        settingsAdPrivacy?.Interactable = required && !app.ServicesBusy;
        settingsAdPrivacyCaption?.SetActive(required);
        // The flag starts false, matching the wide places set by SettingsPageLook, so the links
        // move only when the requirement changes.
        if (required != privacyFooterCompacted)
        {
            privacyFooterCompacted = required;
            ArrangeLinks();
        }
    }

    private void ArrangeLinks()
    {
        for (var link = 0; link < Links.Length; link++)
        {
            var place = PlaceOf(link, privacyFooterCompacted);
            page.Child(Links[link].Name)?.At(place.Button);
            page.Child(CaptionName(link))?.At(place.Caption);
        }
    }
}
