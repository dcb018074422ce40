/*
 * Drives WalletClient against a test account server and checks what it sends, which answers it
 * accepts and how it words each refusal. Each test builds a Rig, which joins a signed-in device to
 * the server through the server's handler. A test first sets how the server will answer, then
 * starts a call and runs it to its end with Device.Finish. Refusal does the same for a call that
 * has to fail and returns its message. Time comes from the device's host clock, so timeouts are
 * stepped and not waited for.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumenbrook.Services.Ads;
using static Lumenbrook.Services.Tests.Doubles.TestAccountServer;

namespace Lumenbrook.Services.Tests.Wallet;

public sealed class WalletClientTests
{
    private const string Unavailable = "Service confirmation unavailable. Nothing is reported as synced; retry when connected.";
    private const string Unauthorized = "This account is not authorized for the sandbox. Sign in and check tester setup.";
    private const string Mismatch = "Wallet account or environment did not match.";

    [Fact]
    public void EveryRouteSendsItsBodyWithTheTokenAndContentType()
    {
        using var rig = new Rig();
        // The endpoint ends in two slashes, while the expected paths hold a single one after
        // "base": the client has to keep the base path but drop its trailing slashes.
        var client = rig.ClientFor(new ServiceTestConfiguration { endpoint = rig.Server.Endpoint + "/base//" });
        var evidence = new StorePurchaseEvidence { ProductId = "gems300", TransactionId = "t", AccountId = CloudDevice.Player };

        Assert.Equal(100, rig.Device.Finish(client.ReadAsync()).gems);
        Assert.Equal(12, rig.Device.Finish(client.ProgressAsync(12, [true, false])).orderHighWater);
        Assert.True(rig.Device.Finish(client.SpendAsync("op", "manager", 2, 4)).managerEntitlements[42]);
        Assert.Equal(365, rig.Device.Finish(client.SendAsync<AccountWallet>(PurchaseRoute, evidence)).gems);
        var ticket = rig.Device.Finish(client.SendAsync<RewardedAdTicket>(TicketRoute, new SpendRequest()));
        // Handing the ticket's CustomData back to the server's account shows that it came through
        // the client intact.
        Assert.True(rig.Server.Account().ConfirmAdView(ticket.CustomData!));

        // The order is that of the calls above. The GET line ends in a space because its body is
        // empty. Purchase evidence keeps its capitalised names and sends unset strings as "",
        // whereas the other bodies use camel case.
        string[] expected =
        [
            "GET /base/v1/wallet ",
            """POST /base/v1/progress {"orders":12,"achievements":[true,false]}""",
            """POST /base/v1/spend {"operationId":"op","kind":"manager","index":2,"location":4}""",
            """POST /base/v1/purchase {"Store":"","ProductId":"gems300","TransactionId":"t","GooglePurchaseToken":"","""
                + "\"AppleJws\":\"\",\"Receipt\":\"\",\"AccountId\":\"player-a\"}",
            """POST /base/v1/ad-ticket {"operationId":"","kind":"","index":0,"location":0}""",
        ];
        Assert.Equal(expected, rig.Server.Requests.Select(request => $"{request.Method} {request.Path} {request.Body}"));
        // The content type is expected on the GET as well, although it has no body. Assert.All
        // would pass on an empty list, but the comparison above has already fixed the number of
        // requests.
        Assert.All(rig.Server.Requests, request => Assert.Equal(
            ("application/json", "Bearer secret-token-player-a"), (request.Headers["Content-Type"], request.Headers["Authorization"])));
    }

    /// <summary>
    /// The fault spoils one answer; the same call then succeeds on the same route. Some faults can
    /// strike after the server has charged, so the retry repeats the operation id "op" and the
    /// balance must show a single price taken off.
    /// </summary>
    [Theory]
    [InlineData(ServerFault.Unauthorized, Unauthorized)]
    [InlineData(ServerFault.InternalError, Unavailable)]
    [InlineData(ServerFault.LostAnswer, Unavailable)]
    [InlineData(ServerFault.Truncated, Unavailable)]
    [InlineData(ServerFault.Oversized, "Service response was too large.")]
    [InlineData(ServerFault.Foreign, Mismatch)]
    public void ASpoiledSpendSaysWhyAndIsChargedOnceWhenSentAgain(ServerFault fault, string message)
    {
        using var rig = new Rig();
        rig.Server.Fail(SpendRoute, fault);

        Assert.Equal(message, rig.Refusal(rig.Client.SpendAsync("op", "cosmetic", 1, 0)));
        // One request at this point proves that the client did not retry by itself; sending again
        // is left to the caller.
        Assert.Single(rig.Server.Requests);
        Assert.Equal(100 - ServerAccount.Price, rig.Device.Finish(rig.Client.SpendAsync("op", "cosmetic", 1, 0)).gems);
    }

    /// <summary>
    /// The last three rows separate two kinds of bad success: an empty body or "null" gives no
    /// wallet at all, while "{}" gives a wallet whose fields are blank, which then fails the
    /// account check. The 307 row shows that a redirect counts as a failure.
    /// </summary>
    [Theory]
    [InlineData(403, "", Unauthorized)]
    [InlineData(404, "", Unavailable)]
    [InlineData(307, "{}", Unavailable)]
    [InlineData(200, "", "Service response could not be verified.")]
    [InlineData(200, "null", "Service response could not be verified.")]
    [InlineData(200, "{}", Mismatch)]
    public void AnAnswerWithoutAWalletIsRefused(int status, string body, string message)
    {
        using var rig = new Rig();
        rig.Server.Reply(WalletRoute, new ServerReply(status, body));

        Assert.Equal(message, rig.Refusal(rig.Client.ReadAsync()));
    }

    [Fact]
    public void MalformedJsonIsToldInPlainWords()
    {
        using var rig = new Rig();
        rig.Server.Fail(WalletRoute, ServerFault.Malformed);

        // Refusal cannot be used here, because Assert.Throws wants the exact type and broken JSON
        // surfaces as a JsonException. Its message is the one used for an empty answer.
        var error = Assert.Throws<JsonException>(() => rig.Device.Finish(rig.Client.ReadAsync()));
        Assert.Equal("Service response could not be verified.", error.Message);
    }

    /// <summary>
    /// Each row spoils one field of an otherwise good wallet. 1000000001 is one above the largest
    /// balance accepted in the next test, and serverTime 0 is one below the time accepted there.
    /// The last row shows that account ids are compared with regard to case.
    /// </summary>
    [Theory]
    [InlineData("gems", "-1")]
    [InlineData("gems", "1000000001")]
    [InlineData("revision", "-1")]
    [InlineData("serverTime", "0")]
    [InlineData("sandbox", "false")]
    [InlineData("accountId", "\"PLAYER-A\"")]
    public void AnUnsoundWalletIsRefused(string key, string json)
    {
        using var rig = new Rig();
        rig.Server.Edit(WalletRoute, wallet => wallet[key] = JsonNode.Parse(json));

        Assert.Equal(Mismatch, rig.Refusal(rig.Client.ReadAsync()));
    }

    [Fact]
    public void AWalletAtEveryLimitIsAcceptedAndHoldsNoNulls()
    {
        using var rig = new Rig();
        const string Json = """
            {"accountId":"player-a","gems":1000000000,"serverTime":1,"sandbox":true,"operationStatus":null,"achievements":null,"new":1}
            """;
        // Trailing spaces bring the body to exactly LargestReply characters, so a limit that is
        // off by one would refuse it.
        rig.Server.Reply(WalletRoute, new ServerReply(200, Json.PadRight(LargestReply)));

        var wallet = rig.Device.Finish(rig.Client.ReadAsync());
        // The absent revision reads as 0, the two nulls become an empty string and an empty list,
        // and the unknown "new" field is ignored.
        Assert.True(wallet is { gems: 1_000_000_000, revision: 0, operationStatus: "", achievements: [] });
    }

    [Fact]
    public void SilenceEndsAfterTwentySecondsOfTheHostsClock()
    {
        using var rig = new Rig();
        var (read, _) = rig.HeldRead();

        // The read is still pending at 19.9 seconds, and the next step brings the clock to 20.1,
        // just past the limit.
        rig.Device.Host.Step(19.9);
        Assert.False(read.IsCompleted);
        rig.Device.Host.Step(0.2);
        Assert.Equal(Unavailable, rig.Refusal(read));
    }

    /// <summary>
    /// Null leaves nobody signed in; "player-b" puts another player in place before the answer
    /// comes. The late answer must be refused in both cases.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("player-b")]
    public void AnAnswerForAPlayerWhoHasLeftIsNotUsed(string? nextPlayer)
    {
        using var rig = new Rig();
        var (read, answer) = rig.HeldRead();
        rig.Device.Client.SignOut();
        if (nextPlayer != null)
        {
            rig.Device.Provider.BrowserPlayer = nextPlayer;
            rig.Device.Finish(rig.Device.Client.SignInAsync());
        }

        // Released only after the account has changed. Any earlier and the read could finish for
        // the player who asked.
        answer.Release();
        Assert.Equal("Your account changed. Reconnect before continuing.", rig.Refusal(read));
    }

    [Fact]
    public void NothingIsSentWithoutHttpsOrAPlayer()
    {
        using var rig = new Rig();
        // The player is still signed in here, so only the plain http endpoint can cause the
        // refusal. The second half turns this round, with a good endpoint and no player.
        var plain = rig.ClientFor(new ServiceTestConfiguration { endpoint = rig.Server.Endpoint.Replace("https", "http") });

        Assert.Equal("Sandbox service setup is needed. Local play remains available.", rig.Refusal(plain.ReadAsync()));
        rig.Device.Client.SignOut();
        Assert.Equal("Sign in to connect your account wallet.", rig.Refusal(rig.Client.ReadAsync()));
        Assert.Empty(rig.Server.Requests);
    }

    [Fact]
    public void TheGamesOwnTransportNeverGivesTheTokenToAnUntrustedServer()
    {
        using var rig = new Rig();
        // Built without Server.Handler, so the client falls back on its own transport. The call
        // has to fail and the server must have recorded no request, hence no token.
        var shipped = new WalletClient(rig.Device.Client, rig.Server.Configuration, rig.Device.Host.Clock);

        Assert.Equal(Unavailable, rig.Refusal(shipped.ReadAsync()));
        Assert.Empty(rig.Server.Requests);
    }

    private sealed class Rig : IDisposable
    {
        public CloudDevice Device { get; } = CloudDevice.SignedIn();

        public TestAccountServer Server { get; } = new();

        /// <summary>
        /// Builds a new client on every access, so a spend and its retry run on different instances
        /// and cannot lean on state held in one of them.
        /// </summary>
        public WalletClient Client => ClientFor(Server.Configuration);

        public WalletClient ClientFor(ServiceTestConfiguration config) => new(Device.Client, config, Device.Host.Clock, Server.Handler);

        /// <summary>
        /// Requires exactly InvalidOperationException, so a call that succeeds or fails with
        /// another type, even a derived one, fails the test.
        /// </summary>
        public string Refusal(Task call) => Assert.Throws<InvalidOperationException>(() => Device.Finish(call)).Message;

        public (Task Read, HeldAnswer Answer) HeldRead()
        {
            // The hold has to be in place before the read starts. The host then runs until the
            // request has arrived, so the caller gets a call that is surely waiting for its
            // answer.
            var answer = Server.Hold(WalletRoute);
            var read = Client.ReadAsync();
            Device.Host.RunUntil(() => answer.HasArrived);
            return (read, answer);
        }

        public void Dispose()
        {
            Server.Dispose();
            Device.Dispose();
        }
    }
}
