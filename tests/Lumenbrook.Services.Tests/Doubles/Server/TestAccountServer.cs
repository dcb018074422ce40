/*
 * Answers the game's account requests over loopback HTTPS and lets a test interfere with chosen
 * exchanges. LoopbackHttps passes each parsed request to AnswerAsync; Answer then logs it, checks
 * the bearer token, finds the player's account and picks the operation for the method and route. A
 * test arms a spoiler or a hold on a route beforehand, and the next request to reach that step
 * uses it up. Accounts live as long as the server, so they carry over between launches within a
 * test.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>An account server on loopback HTTPS that knows the scripted provider's tokens, and spoils answers when told to.</summary>
public sealed class TestAccountServer : IDisposable
{
    public const string WalletRoute = "/v1/wallet";
    public const string ProgressRoute = "/v1/progress";
    public const string SpendRoute = "/v1/spend";
    public const string PurchaseRoute = "/v1/purchase";
    public const string TicketRoute = "/v1/ad-ticket";
    public const int LargestReply = 131_072;

    /// <summary>
    /// What follows this prefix in the header is taken as the player's name, so TokenOf must put
    /// the name last.
    /// </summary>
    private static readonly string BearerPrefix = "Bearer " + ScriptedAccountProvider.TokenOf("");

    private readonly ConcurrentDictionary<string, ServerAccount> accounts = [];
    /// <summary>
    /// One slot per route: arming a route again before a request uses it replaces the earlier
    /// spoiler. A spoiler decides whether to run the operation it is given, and returning null
    /// drops the connection.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<Func<JsonObject>, ServerReply?>> spoilers = [];
    private readonly ConcurrentDictionary<string, HeldAnswer> holds = [];
    private readonly ConcurrentQueue<ServerRequest> requests = [];
    private readonly Lock oneAtATime = new();
    private readonly LoopbackHttps https;

    /// <summary>
    /// Field initialisers run before this body, so the collections exist by the time the listener
    /// can accept a request.
    /// </summary>
    public TestAccountServer() => https = new LoopbackHttps(AnswerAsync);

    public string Endpoint => https.Address;

    public ServiceTestConfiguration Configuration => new() { endpoint = Endpoint, allowSandboxCheckout = true };

    /// <summary>The only transport that trusts this server's certificate.</summary>
    public HttpMessageHandler Handler { get; } = LoopbackHttps.CreateTrustingHandler();

    public IReadOnlyList<ServerRequest> Requests => [.. requests];

    /// <summary>Read or change it only while no request is under way, or once a held one has arrived.</summary>
    public ServerAccount Account(string player = ScriptedAccountProvider.DefaultPlayer) =>
        accounts.GetOrAdd(player, id => new ServerAccount(id));

    public IReadOnlyList<ServerRequest> RequestsTo(string route) => [.. requests.Where(request => RouteOf(request) == route)];

    /// <summary>Spoils the next exchange on the route.</summary>
    public void Fail(string route, ServerFault fault) => spoilers[route] = carryOut => Spoil(fault, carryOut);

    /// <summary>Gives the next request on the route this reply, without carrying it out.</summary>
    public void Reply(string route, ServerReply reply) => spoilers[route] = _ => reply;

    /// <summary>Carries out the next request on the route, and edits its answer.</summary>
    public void Edit(string route, Action<JsonObject> edit) => spoilers[route] = carryOut => Edited(carryOut(), edit);

    /// <summary>Carries out the next request on the route, and keeps its answer back.</summary>
    public HeldAnswer Hold(string route) => holds[route] = new HeldAnswer();

    public void Dispose()
    {
        https.Dispose();
        Handler.Dispose();
    }

    /// <summary>
    /// Drops anything before "/v1/", so "/base/v1/wallet" becomes "/v1/wallet". Without that
    /// marker, -1 is raised to 0 and the whole path is kept, which matches no route.
    /// </summary>
    private static string RouteOf(ServerRequest request) => request.Path[Math.Max(0, request.Path.IndexOf("/v1/"))..];

    private static ServerReply Ok(JsonObject answer) => new(200, answer.ToJsonString());

    private static ServerReply Edited(JsonObject answer, Action<JsonObject> edit)
    {
        edit(answer);
        return Ok(answer);
    }

    private static ServerReply? Spoil(ServerFault fault, Func<JsonObject> carryOut)
    {
        // These two return before carryOut runs, so the account is untouched; the faults below
        // spoil only the answer to a change already made.
        if (fault is ServerFault.Unauthorized or ServerFault.InternalError)
        {
            return new ServerReply(fault == ServerFault.Unauthorized ? 401 : 500);
        }

        var answer = carryOut();
        // Oversized pads with trailing spaces to 131,073 characters, so the JSON stays valid and
        // only its length is wrong. Malformed cuts off the closing brace. LostAnswer falls to the
        // null case.
        return fault switch
        {
            ServerFault.Truncated => Ok(answer) with { MissingBytes = 1 },
            ServerFault.Oversized => new ServerReply(200, answer.ToJsonString().PadRight(LargestReply + 1)),
            ServerFault.Malformed => new ServerReply(200, answer.ToJsonString()[..^1]),
            ServerFault.Stale => Edited(answer, MakeStale),
            ServerFault.Foreign => Edited(answer, json => json[json.ContainsKey("TicketId") ? "AccountId" : "accountId"] = "stranger"),
            _ => null,
        };
    }

    /// <summary>Goes back before every revision that the server has answered with.</summary>
    private static void MakeStale(JsonObject wallet)
    {
        // Accounts start at revision 1 and only count up, so 0 is older than any real answer.
        wallet["revision"] = 0;
        wallet["gems"] = 9999;
    }

    private async Task<ServerReply?> AnswerAsync(ServerRequest request)
    {
        // The reply is made before the wait, so a held request has already taken effect when it is
        // seen to arrive, and the lock is free for other requests meanwhile.
        var reply = Answer(request);
        if (holds.TryRemove(RouteOf(request), out var hold))
        {
            await hold.ArriveAsync();
        }

        return reply;
    }

    private ServerReply? Answer(ServerRequest request)
    {
        // Logged before any check, so requests answered with 401 or 404 are listed too.
        requests.Enqueue(request);
        var authorization = request.Headers.GetValueOrDefault("Authorization", "");
        if (!authorization.StartsWith(BearerPrefix, StringComparison.Ordinal))
        {
            return new ServerReply(401);
        }

        var account = Account(authorization[BearerPrefix.Length..]);
        // The operation is only wrapped here, not run, which leaves a spoiler free to skip it or
        // alter its answer.
        Func<JsonObject>? carryOut = (request.Method, RouteOf(request)) switch
        {
            ("GET", WalletRoute) => () => account.Wallet(),
            ("POST", ProgressRoute) => () => account.Progress(JsonNode.Parse(request.Body)!),
            ("POST", SpendRoute) => () => account.Spend(JsonNode.Parse(request.Body)!),
            ("POST", PurchaseRoute) => () => account.Purchase(JsonNode.Parse(request.Body)!),
            ("POST", TicketRoute) => account.IssueTicket,
            _ => null,
        };
        if (carryOut == null)
        {
            return new ServerReply(404);
        }

        // Connections are served concurrently and accounts have no lock of their own. The spoiler
        // runs inside as well, because it may carry out the operation. Requests refused above
        // leave the spoiler armed.
        lock (oneAtATime)
        {
            return spoilers.TryRemove(RouteOf(request), out var spoiler) ? spoiler(carryOut) : Ok(carryOut());
        }
    }
}
