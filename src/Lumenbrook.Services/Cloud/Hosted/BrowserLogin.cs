using Lumenbrook.Engine;
using Lumenbrook.Services;

namespace Lumenbrook.Cloud;

/// <summary>One wait for the player to finish signing in through the browser.</summary>
internal sealed class BrowserLogin(IClock clock)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Null for success. A failure is a result, since a cancelled login may never be awaited.</summary>
    private readonly TaskCompletionSource<Exception?> outcome = new();

    public async Task RunAsync(IBrowserSignIn browser)
    {
        browser.SignedIn += Succeed;
        browser.SignInFailed += Fail;
        try
        {
            await browser.StartSignInAsync();
            await WaitForOutcomeAsync();
        }
        finally
        {
            browser.SignedIn -= Succeed;
            browser.SignInFailed -= Fail;
        }
    }

    public void Cancel() => Fail(new CloudSaveClientException("Sign-in was cancelled. Your local save is safe."));

    private async Task WaitForOutcomeAsync()
    {
        if (!await clock.EndsWithin(outcome.Task, Patience))
        {
            throw new CloudSaveClientException("Sign-in timed out. Return to the game and try again. Your local save is safe.");
        }

        if (await outcome.Task is { } failure)
        {
            throw failure;
        }
    }

    private void Succeed() => outcome.TrySetResult(null);

    private void Fail(Exception failure) => outcome.TrySetResult(failure);
}
