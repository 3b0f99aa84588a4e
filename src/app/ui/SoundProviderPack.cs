using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>A list of providers: each request asks one of them, picked at random.</summary>
public sealed class SoundProviderPack : ISoundProvider
{
    private readonly List<ISoundProvider> _providers = [];

    public int Count => _providers.Count;

    /// <summary>Appends a provider; none is ignored.</summary>
    public void Add(ISoundProvider? provider)
    {
        if (provider is not null)
        {
            _providers.Add(provider);
        }
    }

    /// <summary>Removes the first occurrence; none is ignored.</summary>
    public void Remove(ISoundProvider? provider)
    {
        if (provider is not null)
        {
            _providers.Remove(provider);
        }
    }

    /// <summary>The answer of a provider drawn uniformly, or none when there is none.</summary>
    public AudioClip? GetSound() => _providers.Count == 0 ? null : _providers[Runtime.Current.Device.Random.Next(_providers.Count)].GetSound();
}
