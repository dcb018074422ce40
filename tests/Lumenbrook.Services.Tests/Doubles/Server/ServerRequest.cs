namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>A request as it reached the test server.</summary>
public sealed record ServerRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
