/*
 * Arranges the glass form of the cloud page by finding the nodes that CloudPage.Build made and
 * giving them new places and styles. The lookups go by name, so a name changed there must change
 * here too. Author works down the page and stores the captions and icons it makes in
 * SupportGlassLayout, which the page's refresh then fills and colours. The areas form a chain,
 * each placed from the bottom of an earlier one, so a new height moves everything below it.
 */
using Lumenbrook.Engine;
using static Lumenbrook.UI.Measures;

namespace Lumenbrook.UI;

/// <summary>The cloud drawer: cards for the account, the shop on this device and the copy under review, then the transfers.</summary>
internal static class CloudPageLook
{
    private const float PictureSize = 48;
    /// <summary>
    /// Leaves one padding on each side of the picture; TextWidth keeps another at the card's right
    /// edge.
    /// </summary>
    private const float TextLeft = PictureSize + (2 * CardPadding);
    private const float TextWidth = PageWidth - TextLeft - CardPadding;

    private static readonly Area Account = new(0, 0, PageWidth, 104);
    /// <summary>
    /// Touches both neighbours without a gap: Account ends at 104, Status runs from 104 to 168, and
    /// Local starts there.
    /// </summary>
    private static readonly Area Status = new(CardPadding, Account.Bottom, PageWidth - (2 * CardPadding), 64);
    private static readonly Area Local = new(0, Status.Bottom, PageWidth, 80);
    private static readonly Area Copy = new(0, Local.Bottom + Gap, PageWidth, 176);
    private static readonly Area Transfers = new(0, Copy.Bottom + Gap, PageWidth, 144);
    /// <summary>
    /// Lies inside the transfers card, not below it: it starts 36 above the card's bottom and is 24
    /// high, which leaves 12 beneath.
    /// </summary>
    private static readonly Area Explanation = new(0, Transfers.Bottom - 36, PageWidth, 24);
    private static readonly Area Back = Square(0, Transfers.Bottom + CardPadding);

    /// <summary>
    /// The order must match the button list in CloudPage.RefreshSupportCloud, where icons and
    /// buttons are paired by position.
    /// </summary>
    private static readonly string[] TintedButtons =
        ["CloudSignInButton", "CloudSignOutButton", "CloudRefreshButton", "CloudUploadButton", "CloudRestoreButton"];

    public static void Author(Node root)
    {
        // The drawer's height is the bottom of the last row, so it follows any change in the chain
        // of areas.
        var page = root.Drawer(ShopHud.Page.Cloud, Back.Bottom);
        var glass = root.Layout<SupportGlassLayout>();
        page.Retire("Cloud introduction");
        AuthorAccount(page.Part("Cloud account").At(Account).AsCard(), glass);
        page.Part<Label>("Cloud status").Typeset(Status, TextRole.Note, Kit.Palette.lilac, TextAlignment.MiddleCenter);
        AuthorLocalShop(page);
        AuthorCopy(page);
        AuthorTransfers(page, glass);

        glass.cloudBackState = page.AddReturnRow("CloseCloudButton", Back.Y, "Back to settings");
        // Collected after the steps above have restyled these buttons, so that the icons are those
        // of the finished buttons.
        glass.cloudActionIcons = [.. TintedButtons.Select(name => page.Part<Button>(name).Icon())];
        glass.configured = true;
    }

    private static void AuthorAccount(Node card, SupportGlassLayout glass)
    {
        const float Width = 344;
        card.AddIcon("Account icon", "account", Square(CardPadding + 4, 32, 40), Kit.Palette.lilac);
        card.Part<Label>("Cloud account state").Typeset((TextLeft, 24, Width, 32), TextRole.Figure);
        card.Part<Label>("Cloud account note").Typeset((TextLeft, 56, Width, 24), TextRole.Note);

        // Measured from the right edge and shared by both account buttons, of which at most one is
        // visible.
        var action = Square(PageWidth - Padding - Control - Gap, 14);
        card.Part<Button>("CloudSignInButton").AsIconButton(action, "sign-in", "Sign in through your browser");
        card.Part<Button>("CloudSignOutButton").AsIconButton(action, "sign-out", "Sign out of this account");
        // Sits within the action square, where a button would be; the refresh shows it only when
        // the cloud is not configured.
        glass.cloudUnavailableIcon =
            card.AddIcon("Unavailable icon", "none", Square(action.X + 12, action.Y + 18, 32), Kit.Palette.muted.WithAlpha(0.6f));
        glass.cloudAccountAction = card.AddLabel(
            "Account action", "", Below(action, 96), TextRole.Note, alignment: TextAlignment.MiddleCenter);
    }

    private static void AuthorLocalShop(Node page)
    {
        var summary = page.Part<Label>("Cloud local shop");
        // The summary stays a child of the page, so it is placed with Local.Y, while the picture
        // belongs to the new card and counts from the card's own corner.
        var card = page.AddCardBehind("Local shop card", Local);
        card.AddIcon("Shop picture", $"room-{ShopRooms.Shopfront}", Square(CardPadding, CardPadding, PictureSize));
        summary.Typeset((TextLeft, Local.Y, TextWidth, Local.Height), TextRole.Body with { Size = 18 }, Kit.Palette.gold);
    }

    private static void AuthorCopy(Node page)
    {
        var card = page.Part("Reviewed cloud snapshot").At(Copy).AsCard();
        card.AddIcon("Cloud icon", "cloud", Square(CardPadding + 4, 32, 40), Kit.Palette.lilac);
        card.Part<Label>("Cloud snapshot title").Typeset((TextLeft, 16, TextWidth, 28), TextRole.Heading);
        card.Part<Label>("Cloud snapshot details").Typeset((TextLeft, 44, TextWidth, 44), TextRole.Note);

        // The arrows and the pager are children of the page, not of the copy card, so their height
        // comes from Copy.Bottom.
        var previous = Square(CardPadding, Copy.Bottom - CardPadding - Control);
        var next = previous with { X = PageWidth - CardPadding - Control };
        // This arrow steps towards index 0, so the two descriptions hold only while the copies are
        // listed newest first.
        page.Part<Button>("CloudPreviousButton").AsIconButton(previous, "chevron-left", "Newer save");
        page.Part<Button>("CloudNextButton").AsIconButton(next, "chevron-right", "Older save");
        // Fills the space between the arrows, less one gap on each side.
        Area between = (previous.Right + Gap, previous.Y, next.X - previous.Right - (2 * Gap), Control);
        page.Part<Label>("Cloud snapshot pager").Typeset(between, TextRole.Body, Kit.Palette.muted, TextAlignment.MiddleCenter);
    }

    private static void AuthorTransfers(Node page, SupportGlassLayout glass)
    {
        page.AddCardBehind("Transfers card", Transfers);
        var row = new ActionRow(page, Transfers.Y + CardPadding);
        // The three captions start empty; CloudPage.RefreshSupportCloud writes their text and dims
        // them with their buttons.
        glass.cloudRefreshState = row.Add(0, "CloudRefreshButton", "refresh", "", "Load this account's saves");
        glass.cloudUploadState = row.Add(1, "CloudUploadButton", "upload", "", "Upload the shop on this device");
        glass.cloudRestoreState = row.Add(2, "CloudRestoreButton", "download", "", "Replace this shop with the selected save");
        page.Part<Label>("Cloud action explanation").Typeset(Explanation, TextRole.Note, alignment: TextAlignment.MiddleCenter);
    }
}
