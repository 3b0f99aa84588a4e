using System;

namespace Pello.Engine.Injection;

/// <summary>A wiring fault: a missing binding, a type that cannot be made, a singleton that needs itself.</summary>
public sealed class InjectionException(string message) : Exception(message)
{
}
