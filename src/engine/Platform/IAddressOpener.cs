namespace Pello.Engine;

/// <summary>Hands an address to the system's own opener (the browser, the mail program). The address comes checked: absolute http, https or mailto.</summary>
public interface IAddressOpener
{
    /// <summary>Opens <paramref name="address"/>; false when the system could not.</summary>
    bool Open(string address);
}
