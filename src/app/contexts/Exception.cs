namespace Ombra;

/// <summary>The base of the in-house library's own failures.</summary>
public class Exception : System.Exception
{
    public Exception(string reason) : base(reason)
    {
    }

    public Exception(string reason, System.Exception innerException) : base(reason, innerException)
    {
    }
}
