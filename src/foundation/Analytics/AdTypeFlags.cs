using System;

namespace Tolvo;

/// <summary>Kinds of advertisement, combinable.</summary>
[Flags]
public enum AdTypeFlags
{
    None = 0,

    /// <summary>A banner.</summary>
    Small = 1,
    Interstitial = 2,
    Rewarded = 4,
    Native = 8,
    Everything = 15,
}
