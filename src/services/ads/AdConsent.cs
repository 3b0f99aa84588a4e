namespace Tolvo.Ads;

/// <summary>What the user agreed to about personal data, as the advertising service records it.</summary>
public enum AdConsent
{
    Undefined = 0,
    Accepted = 1,
    Denied = 2,
}
