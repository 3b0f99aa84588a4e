using System;

namespace Tolvo.Audio;

/// <summary>Marks an authored integer that holds an audio group's index; it changes nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AudioGroupIndexAttribute : Attribute
{
}
