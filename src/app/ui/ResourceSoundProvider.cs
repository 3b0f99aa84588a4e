using Pello.Engine;
using Tolvo;

namespace Project;

/// <summary>The localized sound of one name: the current language's voice first, then the language-free one.</summary>
public sealed class ResourceSoundProvider(string resourceName) : SoundProvider
{
    private readonly string _resourceName = resourceName;

    public override AudioClip? GetSound()
    {
        Log.Info("SOUND IS " + _resourceName);
        return LocalizationManager.GetSound(_resourceName);
    }
}
