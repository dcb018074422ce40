using System.Text;

namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>An answer of the test server. With missing bytes, it promises a longer body than it sends.</summary>
public sealed record ServerReply(int Status, string Body = "", int MissingBytes = 0)
{
    public byte[] ToBytes()
    {
        var length = Encoding.UTF8.GetByteCount(Body) + MissingBytes;
        return Encoding.UTF8.GetBytes($"HTTP/1.1 {Status} Test\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n{Body}");
    }
}
