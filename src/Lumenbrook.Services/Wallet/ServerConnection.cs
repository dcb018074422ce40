using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Lumenbrook.Engine;

namespace Lumenbrook.Services;

/// <summary>Carries one request to the account server and its answer back, bounded in time and size.</summary>
internal sealed class ServerConnection(IClock clock, HttpMessageHandler? handler)
{
    private const int MaxReplyBytes = 131_072;
    private const char ByteOrderMark = '\uFEFF';
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(20);

    // Receipts go to the configured server and nowhere else, and no cookie outlives an account.
    private static readonly Lazy<HttpMessageHandler> SystemHandler =
        new(() => new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });

    /// <summary>Posts the body, or gets the address when there is none.</summary>
    public async Task<ServerAnswer> ExchangeAsync(string address, string accessToken, byte[]? body)
    {
        using var abort = new CancellationTokenSource();
        var exchange = SendAsync(address, accessToken, body, abort.Token);
        if (await clock.EndsWithin(exchange, TimeLimit))
        {
            return await exchange;
        }

        abort.Cancel();
        return ServerAnswer.Unavailable;
    }

    private async Task<ServerAnswer> SendAsync(string address, string accessToken, byte[]? body, CancellationToken abort)
    {
        try
        {
            using var sender = new HttpMessageInvoker(handler ?? SystemHandler.Value, disposeHandler: false);
            using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
            request.Content = new ByteArrayContent(body ?? []);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await sender.SendAsync(request, abort);
            return response.StatusCode switch
            {
                HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden => ServerAnswer.Unauthorized,
                _ when response.IsSuccessStatusCode => await ReceiveAsync(response.Content, abort),
                _ => ServerAnswer.Unavailable,
            };
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or FormatException)
        {
            // The error's own text is dropped: it can quote the request, and with it the access token.
            return ServerAnswer.Unavailable;
        }
    }

    private static async Task<ServerAnswer> ReceiveAsync(HttpContent content, CancellationToken abort)
    {
        try
        {
            await content.LoadIntoBufferAsync(MaxReplyBytes, abort);
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            return ServerAnswer.TooLarge;
        }

        var bytes = await content.ReadAsByteArrayAsync(abort);
        return new ServerAnswer(Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark), Failure: null);
    }
}
