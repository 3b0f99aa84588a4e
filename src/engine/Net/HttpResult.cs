namespace Pello.Engine;

/// <summary>How an <see cref="HttpGet"/> ended, or that it has not yet.</summary>
public enum HttpResult
{
    InProgress,

    /// <summary>An answer with a status below 400 came in whole.</summary>
    Success,

    /// <summary>The server answered with a status of 400 or more; the body is still there.</summary>
    HttpError,

    /// <summary>No whole answer: no connection, a cut-off body, a reply that is not HTTP, or one too large.</summary>
    ConnectionError,

    TimedOut,

    Aborted,

    /// <summary>Never sent: the address is not http or https, or a header cannot be sent.</summary>
    Refused,
}
