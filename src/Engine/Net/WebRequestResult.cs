namespace Platform.Net;

/// <summary>The outcome of a main-thread request.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>No answer: unreachable host, refused or cut connection, time-out, offline switch, unreadable file.</summary>
    ConnectionError,
    /// <summary>The server answered with a status other than 200 or 206.</summary>
    ProtocolError,
    Aborted,
}
