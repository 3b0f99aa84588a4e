using System.Collections.Generic;
using Pello.Engine;
using Tolvo.Audio;

namespace Vyr.Objects;

/// <summary>A named particle system of the scene's effects.</summary>
public sealed class ParticleSystemContainer
{
    public string id = string.Empty;

    public ParticleSystem? system;
}

/// <summary>The scene's particle bursts by id; every burst sounds the success effect.</summary>
public sealed class FxManager : Component
{
    public const string ObjectName = "FxManager";

    public const string BurstSound = "20015";

    private static FxManager? instance;

    public List<ParticleSystemContainer> particleSystems = [];

    private readonly Dictionary<string, ParticleSystem?> _particleDictionary = [];

    public static FxManager GetInstance() =>
        instance.IsAlive() ? instance! : Scene.Active.Add(new SceneObject(ObjectName)).Add(new FxManager());

    protected override void OnCreated()
    {
        instance = this;
        foreach (var container in particleSystems)
        {
            _particleDictionary.Add(container.id, container.system);
        }
    }

    /// <summary>Emits <paramref name="count"/> particles of <paramref name="systemId"/> at <paramref name="position"/>, with the success sound.</summary>
    public void Emit(string systemId, Vec3 position, int count)
    {
        if (!_particleDictionary.TryGetValue(systemId, out var system))
        {
            Log.Error("FxManager: no particle system " + systemId);
        }
        else if (system is not null)
        {
            system.Transform.Position = position;
            system.Emit(count);
        }
        AudioController.PlaySound(BurstSound, StreamGroup.FX, 1, false);
    }
}
