namespace Tolvo;

/// <summary>What a scene offer did when asked during a transition.</summary>
public enum OfferReply : byte
{
    /// <summary>Nothing visible.</summary>
    Skipped = 0,

    /// <summary>It took the transition to its own scene.</summary>
    ShownNoAds = 1,

    /// <summary>A full-screen advertisement is showing; the transition waits for it to close.</summary>
    ShowWithAds = 2,
}
