using System;

namespace Pello.Engine.Injection;

/// <summary>
/// Marks a field or property (public or not) that its context fills when it injects the object, or the
/// constructor to use when a context makes one. <see cref="Name"/> picks a named binding.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Constructor | AttributeTargets.Parameter, AllowMultiple = false, Inherited = true)]
public sealed class InjectAttribute(object? name = null) : Attribute
{
    public object? Name { get; } = name;
}
