/*
 * Decides on each Refresh whether an unread notice goes before the player, and hands its text to a
 * reader that is built on first use. A changed notice revision closes the open notice and forgets
 * the dismissals; otherwise a dismissed notice is passed over until ReviewNotices empties the set.
 * Closing and acknowledging both end in Close, which dismisses the key on view, so that a later
 * Refresh can move on to the next notice. The same pass keeps the entry button on the cloud page
 * up to date.
 */
using Lumenbrook.Cloud;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Brings up the account's unread notices one at a time, and keeps the cloud page's way back to them.</summary>
internal sealed class AccountNoticePanel(ShopHud hud) : ScreenPart(hud)
{
    /// <summary>How much of the cloud drawer's heading the entry button and its caption take.</summary>
    public const float EntryWidth = 144;

    private const float EntryPitch = 64;

    private readonly HashSet<string> dismissedAccountNotices = [];
    private int accountNoticeRevision = -1;
    private string visibleAccountNoticeKey = "";
    private AccountNoticeReader? reader;
    private (Button Button, Label Caption)? accountNoticeEntry;

    public bool IsOpen => reader is { IsOpen: true };

    public Node? Panel => reader?.Panel;

    public Button? CloseButton => reader?.CloseButton;

    private CloudSaveClient Cloud => App.Cloud;

    private CloudOperations Operations => Hud.Popups.Cloud.Operations;

    public void ShowForVerification(string message, Action? acknowledge)
    {
        Refuse.Unless(App.IsVerification, "Account notice fixtures require isolated verification.");
        // Adopting the current revision keeps the next Refresh from seeing a change and closing
        // the fixture again.
        accountNoticeRevision = Cloud.NoticeRevision;
        DisplayAccountNotice("isolated-fixture", message, acknowledge);
    }

    /// <summary>Leaves the notice unread; it stays away only for as long as this screen lives.</summary>
    public void Close()
    {
        if (reader is { IsOpen: true })
        {
            dismissedAccountNotices.Add(visibleAccountNoticeKey);
            reader.Hide();
            Hud.RefreshFocus();
        }
    }

    public override void Refresh()
    {
        if (accountNoticeRevision != Cloud.NoticeRevision)
        {
            // Close adds the open notice's key to the dismissals, so it has to run before they are
            // cleared for the set to start empty.
            Close();
            dismissedAccountNotices.Clear();
            accountNoticeRevision = Cloud.NoticeRevision;
        }

        var unread = Cloud.AccountNotices;
        RefreshEntry(offered: unread.Length > 0 || Cloud.IsSignedIn);
        // An open notice is only refitted, not replaced. A new one waits until the hud takes input
        // with nothing covering it and no confirmation open.
        if (reader is { IsOpen: true })
        {
            reader.FitAccountNoticeShield();
        }
        else if (unread.Length > 0 && Hud is { TakesInput: true, IsCovered: false, Confirmation.IsOpen: false })
        {
            ShowFirstUndismissed(unread);
        }
    }

    /// <summary>
    /// With the revision in the key, a notice dismissed as "4:abc" is not taken for dismissed once
    /// it comes back as "5:abc".
    /// </summary>
    private string KeyOf(CloudAccountNotice notice) => $"{accountNoticeRevision}:{notice.Id}";

    private void ShowFirstUndismissed(CloudAccountNotice[] unread)
    {
        if (Array.Find(unread, notice => !dismissedAccountNotices.Contains(KeyOf(notice))) is { } first)
        {
            var message = $"{first.Message}\n\nCase: {first.CaseId}\nProject: {first.ProjectId}\nPlayer: {first.PlayerId}";
            DisplayAccountNotice(KeyOf(first), message, () => Acknowledge(first));
        }
    }

    private void DisplayAccountNotice(string key, string message, Action? acknowledge)
    {
        visibleAccountNoticeKey = key;
        reader ??= new AccountNoticeReader(Hud);
        reader.Show(message, acknowledge);
        Hud.RefreshFocus();
    }

    private void Acknowledge(CloudAccountNotice notice)
    {
        // This runs inside the reader's MarkRead, which catches what is thrown here and leaves the
        // notice open.
        Refuse.Unless(Cloud.MarkNoticeRead(notice), "The account notice changed. Reopen it before acknowledging.");
    }

    private void RefreshEntry(bool offered)
    {
        var shown = offered && Hud.Popups.IsShowing(ShopHud.Page.Cloud);
        // The entry is built the first time it has to be shown. Until then the tuple is null, the
        // pattern does not match, and there is nothing to hide.
        if ((shown ? accountNoticeEntry ??= AddEntry() : accountNoticeEntry) is var (button, caption))
        {
            button.SetActive(shown);
            caption.SetActive(shown);
            button.Interactable = Operations.IsIdle;
        }
    }

    private (Button Button, Label Caption) AddEntry()
    {
        var popup = Hud.Popups.Panel;
        var close = popup.Part("ClosePopupButton");
        // Placed at 0, 0 for now, because its final place depends on the size it is given here.
        var button = Hud.ServiceIconButton(popup, "Review account notices", "info-box", 0, 0, ReviewNotices);
        var size = button.Node.Size.Y;
        // Centres the button on the close button's height: with a close button 60 high, an icon 52
        // high and an anchored Y of -20, the top comes to 4 + 20 = 24.
        var area = Measures.Square(close.AnchoredPosition.X - EntryPitch, ((close.Size.Y - size) / 2) - close.AnchoredPosition.Y, size);
        button.Node.At(area);
        var before = Measures.Before(area, EntryPitch);
        return (button, popup.AddLabel("Account notices caption", "Notices", before, TextRole.Note, alignment: TextAlignment.MiddleRight));
    }

    /// <summary>Brings back the notices that were closed unread, or asks for new ones when there are none.</summary>
    private void ReviewNotices()
    {
        if (Cloud.AccountNotices.Length > 0)
        {
            // Shows nothing by itself; the next Refresh finds the first unread notice no longer
            // dismissed.
            dismissedAccountNotices.Clear();
        }
        else
        {
            Operations.FetchNotices();
        }
    }
}
