using System;

namespace Tolvo;

/// <summary>Marks a scene-offer class of which the scene loader makes and registers one instance by itself, at its first check.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class InitializeSceneOfferAttribute : Attribute
{
}
