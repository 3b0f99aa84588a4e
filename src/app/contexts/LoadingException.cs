namespace Ombra;

/// <summary>Something the in-house library needed could not be loaded.</summary>
public sealed class LoadingException(string message) : Exception(message)
{
}
