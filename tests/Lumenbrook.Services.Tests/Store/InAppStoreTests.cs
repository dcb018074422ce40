/*
 * Exercises GemStore and InAppStoreBridge against a scripted store, with the test class itself
 * standing in as the purchase verifier. A typical test connects a store, causes an outcome through
 * the provider or its listener, then checks the status text, the pending count and the consumed
 * orders. The fields are shared by the stores of one test, which is how a second launch finds an
 * earlier order. xUnit builds a new instance for each test case, so nothing carries over between
 * cases.
 */
namespace Lumenbrook.Services.Tests.Store;

public sealed class InAppStoreTests : IStorePurchaseVerifier
{
    private const string Completed = "Test purchase completed. Your account wallet is updated.";
    private const string NeedsSupport = "This purchase needs support. Nothing was granted or consumed.";
    private const string Deferred = "Waiting for store approval or payment. No gems are granted until it completes.";
    private static readonly Guid AppToken = new("9d4c7e21-5f0b-4a6d-b3e8-7c91f2a06d5e");
    private static readonly string Pack = GemStoreCatalogue.ProductIds[0];
    /// <summary>
    /// The proof's hash matches the one in the default binding, so this order belongs to account
    /// "a". Tests vary it using with expressions.
    /// </summary>
    private static readonly StoreOrder Order = new("t1", [new(Pack)], "receipt", new PurchaseTokenProof("token", "hash"));

    private readonly ScriptedStoreProvider provider = new();
    private readonly List<StorePurchaseEvidence> verifications = [];
    /// <summary>
    /// Stores read this field through a lambda, so assigning it changes the account under a store
    /// that already exists. The token is written in braces, and a test expects it to reach the
    /// provider as the same GUID.
    /// </summary>
    private StoreAccountBinding? binding =
        new() { AccountId = "a", GoogleObfuscatedAccountId = "hash", AppleAppAccountToken = $"{AppToken:B}" };
    private bool serverIsDown;

    /// <summary>
    /// Null until something has connected and registered, so use it only after a successful
    /// connection.
    /// </summary>
    private IStoreListener Listener => provider.Listener!;

    Task<StoreVerificationResult> IStorePurchaseVerifier.VerifyAsync(StorePurchaseEvidence evidence)
    {
        // Recorded before the failure is raised, so the count includes attempts that the server
        // missed.
        verifications.Add(evidence);
        return serverIsDown
            ? throw new IOException()
            : Task.FromResult(new StoreVerificationResult { DurablyGranted = true, AccountId = evidence.AccountId });
    }

    [Fact]
    public async Task TheShippedStoreSaysAtOnceThatItDoesNotConnect()
    {
        // With no provider argument the default one is used, and connecting is expected to end in
        // a status text, not an exception.
        using var store = GemStore.CreateDefault(this, () => binding);
        await store.ConnectAsync();

        Assert.Equal("Store connection failed. Your purchases can be retried.", store.Status);
        // Buy runs only if Ready and Busy are both false, and the assertion needs all three to be
        // false.
        Assert.False(store.Ready || store.Busy || store.Buy(0));
        Assert.Equal("Unavailable", store.Price(0));
    }

    [Fact]
    public async Task APackIsBoughtForTheBoundAccountVerifiedAndConsumed()
    {
        using var store = await ConnectedStore();
        Assert.Equal(("hash", AppToken), provider.Buyer);
        Assert.False(provider.ProcessesFetchedOrders);
        // Index 2 is a real pack, while 3 and -1 lie just outside the catalogue and must give a
        // text instead of throwing.
        Assert.Equal([ScriptedStoreProvider.Price, "Unavailable", "Unavailable"], new[] { 2, 3, -1 }.Select(store.Price));

        Assert.True(store.Buy(2));
        // Pay reports the order within the call and the verifier's task is already complete, so
        // the results are checked without waiting.
        var order = provider.Pay();

        Assert.Equal(GemStoreCatalogue.ProductIds[2], Assert.Single(verifications).ProductId);
        Assert.Equal([order], provider.Consumed);
        Assert.Equal(Completed, store.Status);
        Assert.True(store.CanBuy(2));
    }

    [Fact]
    public async Task APurchaseThatTheServerMissedIsFinishedByTheNextLaunch()
    {
        serverIsDown = true;
        // The block disposes the first store before the second connects, as a closed game would.
        // The provider outlives it and still holds the unconsumed order.
        using (var first = await ConnectedStore())
        {
            first.Buy(0);
            provider.Pay();
            Assert.Equal("Purchase saved for retry. Reconnect to finish safely.", first.Status);
            Assert.Empty(provider.Consumed);
        }

        serverIsDown = false;
        using var second = await ConnectedStore();

        Assert.Single(provider.Consumed);
        // Two verifications are expected: the one that failed and the one from the second launch.
        Assert.Equal((2, 0), (verifications.Count, second.PendingCount));
    }

    [Theory]
    [InlineData(StoreFailure.DuplicateTransaction, 0)]
    [InlineData(StoreFailure.Other, 1)]
    public async Task OnlyAnOrderThatTheStoreHasNotFinishedIsConfirmedAgain(StoreFailure failure, int leftPending)
    {
        using var store = await ConnectedStore();
        // The scripted store leaves the order unconsumed on either failure. The cases differ in
        // what the game keeps: a duplicate is treated as finished, while any other failure stays
        // pending.
        provider.ConfirmFailure = failure;
        Listener.OnPurchasePending(Order);
        Assert.Equal(leftPending, store.PendingCount);

        provider.ConfirmFailure = null;
        await store.RetryPendingAsync();

        // The pending count doubles as the expected number consumed: Other keeps 1 order and the
        // retry consumes it, while a duplicate keeps 0 and nothing is retried. One verification in
        // both cases shows that the retry confirms without verifying again.
        Assert.Equal((leftPending, 1, Completed), (provider.Consumed.Count, verifications.Count, store.Status));
    }

    [Fact]
    public async Task EvidenceNamesTheAccountOnlyWhenTheOrderCarriesItsIdentity()
    {
        using var bridge = new InAppStoreBridge(provider);
        var reported = new List<string>();
        bridge.PurchasePending += e => reported.Add($"{e.Store}|{e.GooglePurchaseToken}|{e.AppleJws}|{e.Receipt}|{e.AccountId}");
        await bridge.ConnectAsync(binding!);
        StoreProof[] proofs =
        [
            new PurchaseTokenProof("token", "hash"),
            new PurchaseTokenProof("token", "HASH"),
            new SignedTransactionProof("jws", AppToken),
            new SignedTransactionProof("jws", null),
        ];

        // The four orders share one transaction id and differ only in proof, yet each must be
        // reported.
        Listener.OnPurchasesFetched([.. proofs.Select(proof => Order with { Proof = proof })], []);

        // The hash comparison is case-sensitive, so "HASH" leaves the account empty, as does a
        // signed proof without a token.
        Assert.Equal(["google|token||receipt|a", "google|token||receipt|", "apple||jws|receipt|a", "apple||jws|receipt|"], reported);
    }

    [Fact]
    public async Task EveryOtherEndOfACheckoutIsToldAndGrantsNothing()
    {
        using var store = await ConnectedStore();
        (Action Report, string Status)[] endings =
        [
            (() => Listener.OnPurchasePending(Order with { Items = [new(Pack), new(Pack)] }), NeedsSupport),
            (() => Listener.OnPurchasePending(Order with { Items = [new(Pack, 2)] }), NeedsSupport),
            (() => Listener.OnPurchasePending(Order with { Items = [new("another.product")] }), NeedsSupport),
            (() => Listener.OnPurchasePending(Order with { TransactionId = " " }), NeedsSupport),
            (() => Listener.OnPurchasePending(Order with { Proof = null }), "Only the Android and iPhone test stores are supported."),
            (() => Listener.OnPurchaseFailed(StoreFailure.UserCancelled), "Purchase cancelled. No gems were granted."),
            (() => Listener.OnPurchaseFailed(StoreFailure.Other), "Purchase could not finish. Check your connection or retry later."),
            (Listener.OnPurchaseDeferred, Deferred),
            (Listener.OnDisconnected, "Store disconnected. Pending purchases are kept for retry."),
            (Listener.OnAccountChanged, "Store account changed. Reconnect before purchasing."),
        ];

        foreach (var (report, status) in endings)
        {
            // Reconnecting each round restores a store that can buy, which the disconnect and
            // account-change endings would otherwise deny to the next round.
            await store.ConnectAsync();
            Assert.True(store.Buy(0));
            report();
            Assert.Equal((status, false, 0), (store.Status, store.Busy, store.PendingCount));
        }

        // The unusable orders must be stopped before the verifier, not refused by it.
        Assert.Empty(verifications);
        Assert.Empty(provider.Consumed);
    }

    [Theory]
    [InlineData(true, 1, "Unfinished purchases found; checking them securely.")]
    [InlineData(false, 0, "Store restoration failed. Your wallet and local progress are unchanged.")]
    public async Task RestoringFinishesWhatTheStoreStillHolds(bool succeeds, int consumed, string status)
    {
        using var store = await ConnectedStore();
        // Added after connecting, so that only Restore can pick the order up.
        provider.Unfinished.Add(Order);
        provider.RestoreSucceeds = succeeds;

        store.Restore();

        // On success the order is already consumed when Restore returns, yet the expected status
        // is the restoring text and not Completed.
        Assert.Equal((consumed, status), (provider.Consumed.Count, store.Status));
    }

    [Fact]
    public void AConnectionThatOutlivesItsAccountIsDropped()
    {
        using var device = new CloudDevice();
        using var store = GemStore.CreateDefault(this, () => binding, provider);
        var connection = new TaskCompletionSource();
        provider.Connection = connection.Task;
        // Not awaited: the provider's open task holds the connection midway, so the binding can
        // change before it completes.
        var connecting = store.ConnectAsync();

        binding = new StoreAccountBinding { AccountId = "b", GoogleObfuscatedAccountId = "b", AppleAppAccountToken = $"{AppToken}" };
        connection.SetResult();
        device.Finish(connecting);

        Assert.Equal((false, false, "Unavailable"), (store.Ready, store.Busy, store.Price(0)));
    }

    /// <summary>
    /// A hash of 64 characters is the longest accepted, and 65 is refused. The token may be written
    /// without dashes, but the all-zero GUID is refused although it parses.
    /// </summary>
    [Theory]
    [InlineData(" ", 8, "9d4c7e215f0b4a6db3e87c91f2a06d5e", false)]
    [InlineData("a", 64, "9d4c7e215f0b4a6db3e87c91f2a06d5e", true)]
    [InlineData("a", 65, "9d4c7e215f0b4a6db3e87c91f2a06d5e", false)]
    [InlineData("a", 8, "00000000-0000-0000-0000-000000000000", false)]
    [InlineData("a", 8, "token", false)]
    public async Task OnlyAValidBindingReachesTheStore(string account, int hashLength, string token, bool connects)
    {
        binding = new() { AccountId = account, GoogleObfuscatedAccountId = new('h', hashLength), AppleAppAccountToken = token };
        using var store = await ConnectedStore();

        // A refused binding must also leave no listener registered with the provider.
        Assert.Equal((connects, connects), (store.Ready, provider.Listener != null));
    }

    [Fact]
    public async Task TheBridgeRefusesWorkBeforeItConnectsAndAfterItIsDisposed()
    {
        // No using here, because disposal is itself a step of the test.
        var bridge = new InAppStoreBridge(provider);
        Action[] work = [() => bridge.Purchase(Pack), () => bridge.Confirm(Order.TransactionId), bridge.Restore];
        Assert.All(work, action => Assert.Throws<InvalidOperationException>(action));
        await bridge.ConnectAsync(binding!);
        // Kept in a local because disposal clears the provider's listener, and the test still
        // needs to send a late callback through it.
        var lateListener = Listener;
        // Makes the order known to the bridge, so the later refusal of Confirm is not for want of
        // an order. The failing handler is attached only afterwards, so this report does not trip
        // it.
        lateListener.OnPurchasePending(Order);
        bridge.PurchasePending += _ => Assert.Fail("A disposed bridge reported a purchase.");

        bridge.Dispose();
        lateListener.OnPurchasePending(Order);

        Assert.Null(provider.Listener);
        Assert.All(work, action => Assert.Throws<InvalidOperationException>(action));
        await Assert.ThrowsAsync<InvalidOperationException>(() => bridge.ConnectAsync(binding!));
    }

    /// <summary>
    /// The caller owns the store and must dispose it. It is returned even when the connection was
    /// refused, so a test of refusals can inspect it.
    /// </summary>
    private async Task<GemStore> ConnectedStore()
    {
        var store = GemStore.CreateDefault(this, () => binding, provider);
        await store.ConnectAsync();
        return store;
    }
}
