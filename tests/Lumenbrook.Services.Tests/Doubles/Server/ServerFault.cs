namespace Lumenbrook.Services.Tests.Doubles;

/// <summary>The ways in which the test account server can spoil one exchange. For a time-out, hold the answer instead.</summary>
public enum ServerFault
{
    /// <summary>401, and the request is not carried out.</summary>
    Unauthorized,

    /// <summary>500, and the request is not carried out.</summary>
    InternalError,

    /// <summary>The request is carried out, as with all that follow, and the connection drops.</summary>
    LostAnswer,
    Truncated,
    Oversized,
    Malformed,

    /// <summary>A wallet of an old revision, with another balance.</summary>
    Stale,

    /// <summary>The wallet or ticket of another account.</summary>
    Foreign,
}
