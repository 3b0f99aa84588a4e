using System;

namespace Pello.Engine;

/// <summary>
/// Puts a field or property, public or private, in its type's JSON form under <see cref="Name"/> (the member's own
/// name when none is given). A type with any such member is opt-in: only its marked members are read and written,
/// fields before properties, each in declaration order, base type first. A member that also carries
/// <c>[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]</c> is read into the object it holds: a map
/// keeps the entries the text lacks. One that carries <c>[JsonConverter]</c> is written and read by that converter.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class JsonFieldAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}
