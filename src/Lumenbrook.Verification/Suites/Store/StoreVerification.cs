/*
 * Drives one GemStore through purchase scenarios against a fake native store and a fake verifier,
 * then plays a restart on separate objects. Run builds the suite and evaluates its list in order,
 * so connection state, the bound account, confirmation totals and pending receipts carry over from
 * group to group. A group feeds events in through the bridge, steers the verifier's answer, and
 * compares counters afterwards. Groups that leave a receipt pending clear it before they end,
 * because later ones assert exact counts. Disposal comes last on the shared store.
 */
using Lumenbrook.Services;
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>Checks that the gem store neither loses a purchase nor grants one twice. Its groups run in order on one store.</summary>
public sealed class StoreVerification
{
    /// <summary>
    /// Receipts built here belong to this account, and it is the one bound at the start; the other
    /// account plays the wrong owner.
    /// </summary>
    private const string AccountA = "account-a";
    private const string AccountB = "account-b";

    private readonly MemoryStore bridge = new();
    private readonly MemoryVerifier verifier = new();
    private readonly GemStore store;
    /// <summary>
    /// The store reads this field through a delegate, so assigning a new binding changes the
    /// account it sees at its next read.
    /// </summary>
    private StoreAccountBinding binding = Binding(AccountA);

    /// <summary>
    /// The store is created here and not in a field initializer because its delegate captures the
    /// instance.
    /// </summary>
    private StoreVerification() => store = new GemStore(bridge, verifier, () => binding);

    /// <summary>One sentence for each group. The first failed assertion fails the task with its text.</summary>
    public static async Task<List<string>> Run()
    {
        var suite = new StoreVerification();
        // The elements run from top to bottom and the order matters: cancellation expects zero
        // verifier calls, and the rejection group expects the one confirmation left by the
        // duplicate group. Restart is static and could stand anywhere.
        return
        [
            await suite.CatalogueAndPrices(),
            suite.CancellationAndDeferral(),
            await suite.DuplicateCallbacks(),
            await suite.RejectedVerification(),
            await suite.MismatchedAccount(),
            await suite.AccountChangeDuringVerification(),
            await suite.RestoredReceiptWithoutOwner(),
            await suite.FailedAcknowledgement(),
            await suite.LostAcknowledgements(),
            await suite.DisconnectRestoreAndDispose(),
            await Restart(),
        ];
    }

    /// <summary>
    /// Two bindings differ in the account id and the hash made from it, such as "account-a-hash";
    /// the Apple token is the same for both.
    /// </summary>
    private static StoreAccountBinding Binding(string id) =>
        new() { AccountId = id, GoogleObfuscatedAccountId = id + "-hash", AppleAppAccountToken = "9d4c7e21-5f0b-4a6d-b3e8-7c91f2a06d5e" };

    /// <summary>
    /// The id doubles as transaction id and purchase token, and the verifier's ledger counts
    /// distinct transaction ids. Use a fresh id for a new purchase, or it will look like a repeat.
    /// The owner is account A whichever account is bound.
    /// </summary>
    private static StorePurchaseEvidence Receipt(string id) => new()
    {
        Store = "google",
        ProductId = GemStoreCatalogue.ProductIds[0],
        TransactionId = id,
        GooglePurchaseToken = id,
        AccountId = AccountA,
    };

    /// <summary>Lets the continuations already queued on the main thread run first.</summary>
    private static async Task Settle() => await Task.Yield();

    /// <summary>
    /// Both launches share one verifier, which stands for the server, while each has its own bridge
    /// and store. The first launch verifies T1 but its confirmation fails; the second sees T1 again
    /// and verifies it anew. That gives two calls but one ledger entry, since the set ignores the
    /// repeated id.
    /// </summary>
    private static async Task<string> Restart()
    {
        var sharedVerifier = new MemoryVerifier();
        var firstLaunch = await Launch(new MemoryStore { ConfirmSucceeds = false });
        firstLaunch.Dispose();
        // A new bridge starts its own confirmation count, so the expected 1 belongs to the second
        // launch alone.
        var secondBridge = new MemoryStore();
        using var secondLaunch = await Launch(secondBridge);
        Assert(
            sharedVerifier is { UniqueGrants: 1, Calls: 2 } && secondBridge.Confirmations == 1,
            "Restart duplicated a server receipt grant.");
        return "Restart revalidation relies on the server receipt ledger and does not duplicate gems";

        // Connects before reporting the receipt. The verifier answers with a completed task, so
        // the caller can check the counters without waiting any further.
        async Task<GemStore> Launch(MemoryStore launchBridge)
        {
            var launchStore = new GemStore(launchBridge, sharedVerifier, () => Binding(AccountA));
            await launchStore.ConnectAsync();
            launchBridge.Pending(Receipt("T1"));
            return launchStore;
        }
    }

    /// <summary>
    /// Besides checking prices, this makes the first connection, which the following groups rely
    /// on.
    /// </summary>
    private async Task<string> CatalogueAndPrices()
    {
        await store.ConnectAsync();
        Assert(
            store.Ready && store.CanBuy(0) && store.Price(0) == MemoryStore.LocalizedPrice,
            "Fetched prices must come from store metadata.");
        Assert(GemStoreCatalogue.Amounts is [100, 300, 750], "Gem bundle amounts changed.");
        return "Existing 100/300/750 bundle amounts and store-supplied localized prices";
    }

    /// <summary>
    /// The zero counts hold because no receipt has been reported yet, so this group has to stay
    /// ahead of those that call Pending. The failed checkout must free the store, or the second Buy
    /// would be refused.
    /// </summary>
    private string CancellationAndDeferral()
    {
        // The same pack twice: the store sells no other, and would refuse one whether or not a checkout is open.
        Assert(store.Buy(0) && store.Busy && !store.Buy(0), "Overlapping checkout should be blocked.");
        bridge.Fail();
        Assert(!store.Busy && verifier.Calls == 0 && bridge.Confirmations == 0, "Cancellation must not verify or confirm a purchase.");
        Assert(store.Buy(0), "Store must be usable after cancellation.");
        bridge.Defer();
        Assert(!store.Busy && verifier.Calls == 0, "Deferred payment must not grant.");
        return "Cancellation and deferred payment release checkout without grants";
    }

    private async Task<string> DuplicateCallbacks()
    {
        // With Hold set, the verifier counts the call and returns an unfinished task, which keeps
        // the first callback open while the second arrives. A held answer bypasses the ledger, so
        // R1 adds nothing to UniqueGrants.
        verifier.Hold = new();
        var receipt = Receipt("R1");
        bridge.Pending(receipt);
        bridge.Pending(receipt);
        Assert(
            verifier.Calls == 1 && Stands(confirmations: 0, pending: 1),
            "Duplicate callbacks or pending verification consumed purchase.");

        await ReleaseHeldVerification();
        Assert(Stands(confirmations: 1, pending: 0), "Durable server grant should confirm exactly once.");
        return "Duplicate pending callbacks wait for one durable server grant before confirmation";
    }

    /// <summary>
    /// The confirmation total of 1 is R1's. R2 adds nothing while refused and raises it to 2 once
    /// the retry is accepted.
    /// </summary>
    private async Task<string> RejectedVerification()
    {
        verifier.Accept = false;
        bridge.Pending(Receipt("R2"));
        Assert(Stands(confirmations: 1, pending: 1), "Rejected purchase must stay unconsumed.");

        verifier.Accept = true;
        await store.RetryPendingAsync();
        Assert(Stands(confirmations: 2, pending: 0), "Retry must finish a previously unverified purchase.");
        return "Failed verification preserves pending orders and supports a safe retry";
    }

    /// <summary>
    /// The verifier grants R3 durably but names another account, so the store has to compare the
    /// account as well as the grant flag.
    /// </summary>
    private async Task<string> MismatchedAccount()
    {
        verifier.ReturnedAccount = "other-account";
        bridge.Pending(Receipt("R3"));
        Assert(Stands(confirmations: 2, pending: 1), "Another account's success cannot confirm.");

        // With no override the verifier echoes the account in the request. The retry also clears
        // R3, without which the next group would find two pending receipts where it expects one.
        verifier.ReturnedAccount = null;
        await store.RetryPendingAsync();
        return "A mismatched account in a verification response never confirms";
    }

    /// <summary>
    /// R4's answer, granted for account A, arrives after the switch to B. It must neither confirm
    /// nor drop the receipt, and connecting as B must not claim it either; only the return to A
    /// empties the pending list.
    /// </summary>
    private async Task<string> AccountChangeDuringVerification()
    {
        verifier.Hold = new();
        bridge.Pending(Receipt("R4"));
        // Taken while verification is held, this baseline shows any confirmation caused by the
        // late answer or by account B's connection.
        var confirmations = bridge.Confirmations;
        SwitchTo(AccountB);
        await ReleaseHeldVerification();
        Assert(Stands(confirmations, pending: 1) && !store.Ready, "Account switch allowed a stale result.");

        await store.ConnectAsync();
        Assert(bridge.Confirmations == confirmations, "Account B claimed Account A's receipt.");

        await ConnectAs(AccountA);
        Assert(store.PendingCount == 0, "Original account should recover its purchase.");
        return "Account changes block stale replies and retain receipts for their original account";
    }

    /// <summary>
    /// The receipt names no owner and is refused under B, so B must not be written into it. After
    /// the switch to A the same object has to carry A's id. The group ends bound to A, which the
    /// next groups need for their receipts.
    /// </summary>
    private async Task<string> RestoredReceiptWithoutOwner()
    {
        await ConnectAs(AccountB);
        verifier.Accept = false;
        var receipt = Receipt("RA");
        receipt.AccountId = null;
        bridge.Pending(receipt);
        Assert(
            receipt.AccountId == null && store.PendingCount == 1,
            "Rejected restoration attached a receipt to the wrong current account.");

        verifier.Accept = true;
        await ConnectAs(AccountA);
        Assert(
            store.PendingCount == 0 && receipt.AccountId == AccountA,
            "Original account could not recover a restored receipt first seen on another account.");
        return "A restored receipt first seen on the wrong account can recover on its rightful account";
    }

    private async Task<string> FailedAcknowledgement()
    {
        bridge.ConfirmSucceeds = false;
        bridge.Pending(Receipt("R5"));
        // Read after Pending, so R5's own verification is included and any further call during the
        // retry shows up as a difference.
        var calls = verifier.Calls;
        Assert(store.PendingCount == 1, "Failed store acknowledgement lost its order.");

        bridge.ConfirmSucceeds = true;
        await store.RetryPendingAsync();
        Assert(verifier.Calls == calls && store.PendingCount == 0, "Acknowledgement retry must not repeat the grant request.");
        return "Store confirmation failure retries acknowledgement without granting again";
    }

    /// <summary>
    /// The three cases run in order on the shared store, and each ends connected as account A with
    /// nothing pending.
    /// </summary>
    private async Task<string> LostAcknowledgements()
    {
        await LostBeforeDisconnection();
        await LostBeforeAccountChange();
        await VerifiedAfterDisconnection();
        return "Lost acknowledgement callbacks recover after disconnect or account change without a second currency grant";
    }

    /// <summary>
    /// The verifier has answered but the confirmation has not, so the store stays busy.
    /// Disconnecting must clear that mark and keep the receipt. Comparing both calls and grants
    /// after reconnecting proves that the server was not even asked again.
    /// </summary>
    private async Task LostBeforeDisconnection()
    {
        var asked = LoseAcknowledgementOf("D1");
        Assert(store.Busy && store.PendingCount == 1, "Lost acknowledgement should retain its pending receipt.");

        bridge.Disconnect();
        Assert(!store.Busy && !store.Ready, "Disconnect retained a stuck confirmation marker.");

        await store.ConnectAsync();
        Assert(
            store.PendingCount == 0 && !store.Busy && (verifier.Calls, verifier.UniqueGrants) == asked,
            "Reconnect should resend acknowledgement without a second grant.");
    }

    private async Task LostBeforeAccountChange()
    {
        var asked = LoseAcknowledgementOf("D2");
        // Taken after the dropped attempt, so the check below concerns only what account B's
        // session adds.
        var confirmations = bridge.Confirmations;
        SwitchTo(AccountB);
        Assert(!store.Busy, "Account change retained a stuck confirmation marker.");

        await store.ConnectAsync();
        Assert(Stands(confirmations, pending: 1), "Another account acknowledged the original account's receipt.");

        await ConnectAs(AccountA);
        Assert(
            store.PendingCount == 0 && (verifier.Calls, verifier.UniqueGrants) == asked,
            "Original account could not recover a lost acknowledgement without granting again.");
    }

    /// <summary>
    /// Here the connection is lost while the server is still deciding. The late grant must be
    /// remembered without a confirmation being sent; the unchanged call count after reconnecting
    /// shows that the store used the remembered answer.
    /// </summary>
    private async Task VerifiedAfterDisconnection()
    {
        verifier.Hold = new();
        bridge.Pending(Receipt("V1"));
        var (calls, confirmations) = (verifier.Calls, bridge.Confirmations);
        bridge.Disconnect();
        await ReleaseHeldVerification();
        Assert(Stands(confirmations, pending: 1) && !store.Busy, "Late server verification tried to acknowledge on a disconnected store.");

        await store.ConnectAsync();
        Assert(store.PendingCount == 0 && verifier.Calls == calls, "Reconnect regranted a receipt verified after disconnection.");
    }

    /// <summary>
    /// Restores is a running total, so the expected 1 also shows that none of the earlier
    /// reconnections went through the restore action. The shared store is unusable for further
    /// groups after Dispose.
    /// </summary>
    private async Task<string> DisconnectRestoreAndDispose()
    {
        bridge.Disconnect();
        Assert(!store.Ready && !store.Buy(0), "Disconnected store should not open checkout.");

        await store.ConnectAsync();
        store.Restore();
        Assert(bridge.Restores == 1, "Restore action was not routed to the native store.");

        var calls = verifier.Calls;
        store.Dispose();
        bridge.Pending(Receipt("X1"));
        Assert(verifier.Calls == calls && bridge.HandlerCount == 0, "Disposed store retained active callbacks.");
        return "Disconnect/reconnect, explicit restoration and disposed callback cleanup";
    }

    /// <summary>
    /// Confirmations accumulate over the whole suite, so a group inserted early shifts the literal
    /// totals expected by later ones.
    /// </summary>
    private bool Stands(int confirmations, int pending) => bridge.Confirmations == confirmations && store.PendingCount == pending;

    /// <summary>Reports a purchase whose confirmation goes unanswered, and returns what the server has been asked by then.</summary>
    private (int Calls, int Grants) LoseAcknowledgementOf(string id)
    {
        // The flag covers this one report, so a later resend is answered. Hold must be unset, so
        // that verification finishes and the confirmation goes out before the flag is cleared.
        bridge.DropConfirmation = true;
        bridge.Pending(Receipt(id));
        bridge.DropConfirmation = false;
        return (verifier.Calls, verifier.UniqueGrants);
    }

    /// <summary>
    /// The answer names account A whichever account is bound by now. Hold is cleared after the
    /// yield, once the store's continuation has had its turn; until then another request would
    /// receive this same finished result.
    /// </summary>
    private async Task ReleaseHeldVerification()
    {
        verifier.Hold?.SetResult(new StoreVerificationResult { DurablyGranted = true, AccountId = AccountA });
        await Settle();
        verifier.Hold = null;
    }

    /// <summary>
    /// The binding changes before the notice, so a store that reads it while handling
    /// AccountChanged finds the new account.
    /// </summary>
    private void SwitchTo(string accountId)
    {
        binding = Binding(accountId);
        store.AccountChanged();
    }

    private Task ConnectAs(string accountId)
    {
        SwitchTo(accountId);
        return store.ConnectAsync();
    }
}
