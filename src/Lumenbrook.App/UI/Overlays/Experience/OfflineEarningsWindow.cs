/*
 * Shows the pending offline summary and handles its collection. Refresh reads the summary from App
 * each time and hides the overlay when there is none; otherwise it writes the figures, the save
 * status and the panel's scale. The button runs CollectOffline, which asks App to acknowledge the
 * summary and remembers a failure in collectError, where the next Refresh picks it up. Slots may
 * be null, so a layout can leave out labels.
 */
using System.Numerics;
using Lumenbrook.Core;
using static Lumenbrook.UI.ShopText;

namespace Lumenbrook.UI;

/// <summary>The receipt for the time away. It stays up until the player collects it; the gold itself is in the wallet already.</summary>
internal sealed class OfflineEarningsWindow(ShopHud hud, ShopExperienceHud slots) : ScreenPart(hud)
{
    private const float ComfortableHeight = 900;
    private const float LargestScale = 1.2f;
    private const float Margins = 64;

    /// <summary>
    /// Doubles as the message on show and as the mark that one attempt has failed. Refresh clears
    /// it once there is no summary to show.
    /// </summary>
    private string? collectError;

    private bool HasThreeFigures => slots is { offlineSold: not null, offlineCrafted: not null, offlineGathered: not null };

    /// <summary>
    /// Minutes are cut, not rounded: 3725 seconds give 62 minutes, so "1h 2m". Under a minute it
    /// shows whole seconds, and zero or negative input gives "1s".
    /// </summary>
    public static string Duration(double seconds) => (long)Math.Max(0, seconds / 60) switch
    {
        >= 60 and var minutes => $"{minutes / 60}h {minutes % 60}m",
        >= 1 and var minutes => $"{minutes}m",
        _ => $"{Math.Max(1, (int)seconds)}s",
    };

    public override void Initialize()
    {
        slots.collectOfflineButton?.Clicked += () => Hud.Perform(CollectOffline);
        slots.offlineOverlay?.SetActive(false);
    }

    public override void Refresh()
    {
        // During the splash or before the shop opens the summary is only kept off the screen; it
        // stays pending in App.
        var summary = !App.IsSplashShowing && Game.IsShopOpen ? App.PendingOfflineSummary : null;
        slots.offlineOverlay?.SetActive(summary != null);
        if (summary == null)
        {
            collectError = null;
            return;
        }

        // An open account notice must stay in front, so the overlay is not raised over it.
        if (!Hud.IsAccountNoticeOpen)
        {
            slots.offlineOverlay?.BringToFront();
        }

        ShowEarnings(summary);
        slots.offlineStatus?.Write(collectError ?? Status(summary), collectError == null ? Palette.muted : Palette.red);
        slots.collectOfflineButton?.Interactable = !App.IsTransitioning;
        slots.offlineOverlay?.CoverScreen();
        FitOfflinePanel();
    }

    private void ShowEarnings(OfflineSummary summary)
    {
        var (sold, crafted, gathered) = (Number(summary.GoodsSold), Number(summary.GoodsCrafted), Number(summary.GoodsProduced));
        var research = summary.EssenceEarned > 0 ? $" · +{summary.EssenceEarned} research" : "";
        slots.offlineDuration?.Text = "Your shop worked for " + Duration(summary.SimulatedSeconds);
        // With the three figure cards, the number stands without its unit here.
        slots.offlineGold?.Text = $"+{Number(summary.GoldEarned)}{(HasThreeFigures ? "" : " gold")}";
        slots.offlineDetails?.Text = $"{sold} sold · {crafted} crafted\n{gathered} materials gathered{research}";
        slots.offlineSold?.Text = sold;
        slots.offlineCrafted?.Text = crafted;
        slots.offlineGathered?.Text = gathered;
    }

    /// <summary>
    /// Research is named here only when the cards are there, as the details line carries it in the
    /// other layout.
    /// </summary>
    private string Status(OfflineSummary summary) =>
        (HasThreeFigures && summary.EssenceEarned > 0 ? $"+{summary.EssenceEarned} research earned. " : "") + Receipt(summary.Capped);

    // A receipt that says the earnings are saved must not show when the save has just failed.
    private string Receipt(bool capped) => (App.IsSaved, capped) switch
    {
        (true, true) => "8h cap per absence. Earnings already saved.",
        (true, false) => "Earnings already saved. Collect to continue.",
        (false, true) => "8h cap per absence. Not saved — check disk access.",
        (false, false) => "Not saved — check disk access. Collect to continue.",
    };

    /// <summary>Centres the card in the safe area, and enlarges it on a low screen as far as there is room.</summary>
    private void FitOfflinePanel()
    {
        if (slots.offlinePanel is { Parent: { } overlay } panel)
        {
            // A usable height of 900 or more gives 1, 800 gives 1.125, and 750 or less gives the
            // limit of 1.2. The inner Max keeps a zero height from dividing by zero.
            var wanted = Math.Clamp(ComfortableHeight / Math.Max(1, Hud.Host.Screen.UsableArea.Height), 1, LargestScale);
            // The room left after the margins wins over the wanted scale and can push it below 1:
            // a root 648 high allows a panel of that height only 584 / 648, about 0.9.
            var room = (Hud.Root.Size - new Vector2(Margins)) / panel.Size;
            panel.Scale = new Vector2(Math.Min(wanted, Math.Min(room.X, room.Y)));
            panel.CenterOn(overlay.ToLocal(Hud.Root.ScreenRect.Center));
        }
    }

    private void CollectOffline()
    {
        if (App.PendingOfflineSummary is not { } summary)
        {
            return;
        }

        // The reward plays only after a successful acknowledgement. A first failure keeps the
        // summary for another try.
        if (App.AcknowledgeOfflineSummary())
        {
            slots.offlineOverlay?.SetActive(false);
            Hud.Feedback?.PlayReward(summary.GoldEarned);
        }
        else if (collectError == null)
        {
            collectError = "Couldn't save. Your summary is still here; try again.";
        }
        else
        {
            // Trying again failed too. A disk that stays full must not lock the player out of the shop.
            App.DropOfflineSummary();
        }
    }
}
