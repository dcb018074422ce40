/*
 * Runs the optional advert through three entry points. All of them go through
 * AccountStatus.RunAsync, so none starts while another account operation holds the busy flag.
 * Watching needs a prepared flow, a wallet refresh and a server ticket, in that order, and ends
 * with a second refresh. No gems are added here; the shop gets only what the server's wallet
 * holds.
 */
using Lumenbrook.Services.Ads;

namespace Lumenbrook.Runtime;

/// <summary>Prepares and shows the optional advert. Its gems are credited by the server alone.</summary>
internal sealed class RewardedAdverts(ShopApp app, AccountStatus status, WalletExchange exchange)
{
    private RewardedAdFlow Flow => app.Ads ?? throw new InvalidOperationException("There is no advert provider.");

    public Task PrepareAsync() => status.RunAsync(
        async () => (await Flow.PrepareAsync()).Message, _ => "Test ad unavailable. Keep playing and retry later.");

    public Task ShowPrivacyAsync() => status.RunAsync(
        async () => (await Flow.ShowPrivacyOptionsAsync()).Message, _ => "Ad privacy options are unavailable. Ads remain optional.");

    public Task WatchAsync() => status.RunAsync(
        async () => status.Announce(await ShowAsync(), NoticeSeconds.Important, NoticeKind.Reply),
        error => status.Announce(error.Message, NoticeSeconds.Important, NoticeKind.Problem));

    /// <summary>Shows the advert; every way in which it ends without a completed view is an error.</summary>
    private async Task<string> ShowAsync()
    {
        var flow = app.Ads is { IsReady: true } ready ? ready : throw new InvalidOperationException("Prepare the optional test ad first.");
        await exchange.RefreshWalletAsync(syncEarned: true);
        // Checked after the refresh, which has just passed the server's remaining wait to the
        // game.
        Refuse.If(app.Game.State.rewardCooldown > 0, "The reward is still cooling down.");

        // The ticket is fetched first, as an argument, so a refused ticket means that no advert is
        // shown.
        var result = await flow.ShowAsync(await exchange.RequestAdTicketAsync());
        status.Text = result.Message;
        Refuse.Unless(result.Completed, result.Message);

        await exchange.RefreshWalletAsync(syncEarned: false);
        return "Test ad completed. Reward awaits server verification; demo ads do not send our SSV callback.";
    }
}
