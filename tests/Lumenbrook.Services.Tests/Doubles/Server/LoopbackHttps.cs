using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>Just enough HTTPS on a loopback port: one request a connection, under a certificate that no system trusts.</summary>
internal sealed class LoopbackHttps : IDisposable
{
    private static readonly X509Certificate2 Certificate = CreateCertificate();

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly Func<ServerRequest, Task<ServerReply?>> answer;

    /// <param name="answer">Runs on a pool thread. With no reply, the connection is dropped.</param>
    public LoopbackHttps(Func<ServerRequest, Task<ServerReply?>> answer)
    {
        this.answer = answer;
        listener.Start();
        Address = $"https://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    public string Address { get; }

    /// <summary>A transport that validates certificates as usual, with this server's as its only root.</summary>
    public static HttpMessageHandler CreateTrustingHandler() => new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions =
        {
            CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { Certificate },
                RevocationMode = X509RevocationMode.NoCheck,
            },
        },
    };

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private static X509Certificate2 CreateCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Lumenbrook test account server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Some systems' TLS cannot use a key that exists only in memory.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    private static async Task<ServerRequest> ReadRequestAsync(Stream stream)
    {
        // Latin-1 gives one character a byte, so that the body can be counted.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            var header = line.Split(':', 2, StringSplitOptions.TrimEntries);
            headers[header[0]] = header[1];
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return new ServerRequest(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private static bool IsHangUp(Exception error) =>
        error is IOException or SocketException or AuthenticationException or OperationCanceledException or ObjectDisposedException;

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                _ = ServeAsync(await listener.AcceptTcpClientAsync(stopping.Token));
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            // The test is over.
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            using var connection = client;
            connection.NoDelay = true;
            await using var stream = new SslStream(connection.GetStream());
            await stream.AuthenticateAsServerAsync(Certificate);
            if (await answer(await ReadRequestAsync(stream)).WaitAsync(stopping.Token) is { } reply)
            {
                await stream.WriteAsync(reply.ToBytes());
            }
        }
        catch (Exception error) when (IsHangUp(error))
        {
            // The client gave up, or the test is over.
        }
    }
}
