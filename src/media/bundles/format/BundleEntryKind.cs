namespace Tolvo.Bundles;

/// <summary>What an entry of a bundle can become; nothing else is ever made from a bundle.</summary>
public enum BundleEntryKind
{
    /// <summary>An Ogg Vorbis or WAV file, read as a sound clip.</summary>
    Clip,

    /// <summary>Text (".txt", ".csv", ".xml", ".svg"), read as a text asset.</summary>
    Text,

    /// <summary>A JSON record, read into a data type that the app has allowed for bundles, or as text.</summary>
    Data,

    /// <summary>A PNG or JPEG picture, read as a sprite.</summary>
    Image,

    /// <summary>The main manifest's list of bundles and their hashes.</summary>
    Manifest,
}
