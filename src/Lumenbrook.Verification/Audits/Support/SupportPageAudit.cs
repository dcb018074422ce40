/*
 * Compares the text and buttons of the help, cloud and flow pages with the running game, save and
 * cloud client. DrawerAudit calls one of the three page checks when that page is showing, and each
 * reads the page's visible text once and searches it. Numbers are formatted as the screen formats
 * them before they are looked for. The help and cloud checks end by taking one picture each, if
 * the main menu is open.
 */
namespace Lumenbrook.QA;

/// <summary>The help, cloud and flow pages say what is true of the running shop and account.</summary>
internal sealed class SupportPageAudit : CheckFamily
{
    /// <summary>The cloud page's controls that need an account.</summary>
    public static readonly string[] CloudActions =
        ["CloudRefreshButton", "CloudPreviousButton", "CloudNextButton", "CloudUploadButton", "CloudRestoreButton"];

    /// <summary>
    /// One of these words is enough to tell the player that the cloud cannot be used.
    /// </summary>
    private static readonly string[] UnavailableWords = ["setup", "unavailable", "disabled"];

    private bool remainingMenuHelpCaptured;
    private bool remainingMenuCloudCaptured;

    public bool OffersAccountAction => HasActiveButton("CloudSignInButton") || HasActiveButton("CloudSignOutButton");

    public void CheckHelp(Node drawer)
    {
        var text = CommerceReadableText(drawer);
        Require(
            AllActive("ReplayTutorialButton", "RecipesButton", "CloseHelpButton"),
            "Help retains the real tutorial, recipe book and back actions.");
        Require(
            CommerceContains(text, "craft") && CommerceContains(text, "order"),
            "Help concisely explains production and customer orders beside its icons.");
        CaptureOnceOverMenu(ref remainingMenuHelpCaptured, "glass-help-mainmenu.png");
    }

    /// <summary>
    /// Needs an open popup, because its text is read without a null check. The requirements depend
    /// on the account: an unconfigured cloud gets the strictest set, while the local gold must be
    /// shown in every state.
    /// </summary>
    public void CheckRemainingCloud()
    {
        Require(Hud.Node.Configured<SupportGlassLayout>() != null, "Cloud uses the authored support glass layout in this scene.");
        var text = CommerceReadableText(Hud.ActivePopup!);
        if (!App.Cloud.IsConfigured)
        {
            CheckUnavailableCloud(text);
        }

        // The pattern fails when the cloud is unconfigured as well as when nobody is signed in, so
        // both cases forbid the connected wording. A signed-in account is not required to show it.
        if (App.Cloud is not { IsConfigured: true, IsSignedIn: true })
        {
            Require(!CommerceContains(text, "ACCOUNT CONNECTED"), "The disconnected cloud screen never claims an authenticated account.");
        }

        Require(CommerceContains(text, ShopHud.Number(State.gold)), "Cloud identifies the current local wallet from the real save.");
        CaptureOnceOverMenu(ref remainingMenuCloudCaptured, "glass-cloud-mainmenu.png");
    }

    public void CheckRemainingFlow()
    {
        var page = PopupPage("Flow");
        var text = CommerceReadableText(page);
        Require(CommerceContains(text, Game.Flow().bottleneck), "Production advice identifies the economy's actual limiting department.");
        for (var room = 0; room < CraftRoomCount; room++)
        {
            CheckFlowRow(PreferencesDescendant(page, $"Flow row {room}"), room);
        }

        // The sales counter lies outside the room loop. Its button must be enabled
        // unconditionally, unlike the room links, which follow availability.
        Require(
            FindButton("FlowStation5Button").IsInteractable && ShowsRate(text, Game.SellingRate()),
            "The sales-counter flow action and real selling rate remain available.");
    }

    private static bool ShowsRate(string text, double rate) => CommerceContains(text, WorkshopRateNumber(rate));

    private void CheckFlowRow(Node row, int room)
    {
        // Availability governs the link, while being open governs the rates below. A room that is
        // available but not yet open must have a working link, and its rates are not checked.
        Require(
            FindButton($"FlowStation{room}Button").IsInteractable == Game.IsRoomAvailable(room),
            "Flow's station link retains the real regional availability gate.");
        if (Game.IsRoomOpen(room))
        {
            // Reads this row alone, so that a rate shown for another room cannot satisfy the
            // check.
            var text = CommerceReadableText(row);
            Require(
                ShowsRate(text, Game.ProcessingRate(room)) && ShowsRate(text, Game.DeliveryRate(room)),
                "An open department displays actual crafting and delivery rates.");
        }
    }

    /// <summary>
    /// Covers a cloud that is not configured: no sign-in or sign-out button, a mention of local
    /// saving, a word for being unavailable, and every account control disabled.
    /// </summary>
    private void CheckUnavailableCloud(string text)
    {
        Require(
            !OffersAccountAction && CommerceContains(text, "local") && UnavailableWords.Any(word => CommerceContains(text, word)),
            "Unavailable Cloud explicitly identifies local saving and never presents an account as connected.");
        foreach (var name in CloudActions)
        {
            Require(!FindButton(name).IsInteractable, $"{name} cannot send or replace data without an available configured provider.");
        }
    }

    /// <summary>
    /// The flag belongs to the caller and is set only when a picture is taken. A visit outside the
    /// main menu leaves it unset, so a later visit from the menu still takes the picture.
    /// </summary>
    private void CaptureOnceOverMenu(ref bool captured, string fileName)
    {
        if (Hud.IsMainMenuOpen && !captured)
        {
            Capture(fileName);
            captured = true;
        }
    }
}
