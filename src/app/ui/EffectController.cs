using System.Collections.Generic;
using Pello.Engine;

namespace Zarn;

/// <summary>
/// The handle of a shared effect: its chainable setters act on every particle system of the effect (its own and
/// its children's, inactive ones left out), gathered on the first setter call and kept, so systems added later
/// are not touched.
/// </summary>
public sealed class EffectController : Component
{
    private List<ParticleSystem>? hashParticleSystems;

    /// <summary>Multiplies every system's start size by <paramref name="value"/>.</summary>
    public EffectController SetSize(float value)
    {
        foreach (var system in Systems())
        {
            var size = system.StartSize;
            system.StartSize = new ValueRange(size.Min * value, size.Max * value);
        }
        return this;
    }

    /// <summary>Puts every system's object on the object layer named <paramref name="value"/>; a name no layer can take is logged and changes nothing.</summary>
    public EffectController SetLayer(string value)
    {
        var layer = ObjectLayers.NameToLayer(value);
        if (layer < 0)
        {
            Log.Warning($"{Object.Name}: no object layer is left for \"{value}\".");
            return this;
        }
        foreach (var system in Systems())
        {
            system.Object.Layer = layer;
        }
        return this;
    }

    public EffectController SetSortingLayer(string sortingLayerName)
    {
        foreach (var system in Systems())
        {
            system.SortingLayer = sortingLayerName;
        }
        return this;
    }

    public EffectController SetOrderInLayer(int orderId)
    {
        foreach (var system in Systems())
        {
            system.Order = orderId;
        }
        return this;
    }

    /// <summary>Sets every system's playback speed.</summary>
    public EffectController SetSpeed(float speed)
    {
        foreach (var system in Systems())
        {
            system.Speed = speed;
        }
        return this;
    }

    /// <summary>Destroys the effect's object at the end of this frame.</summary>
    public new void Destroy() => Object.Destroy();

    /// <summary>Destroys the effect's object after <paramref name="time"/> seconds.</summary>
    public void Destroy(float time) => Object.Destroy(time);

    private List<ParticleSystem> Systems()
    {
        if (hashParticleSystems is null)
        {
            hashParticleSystems = [];
            Object.GetComponentsInChildren(hashParticleSystems);
        }
        return hashParticleSystems;
    }
}
