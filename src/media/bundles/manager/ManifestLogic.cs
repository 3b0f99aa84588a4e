using System;

namespace Tolvo.Bundles;

/// <summary>What the main manifest is used for.</summary>
[Flags]
public enum ManifestLogic
{
    Disabled = 1,
    CheckLanguages = 2,
    CheckHashVersion = 4,
    CheckAll = 6,
}
