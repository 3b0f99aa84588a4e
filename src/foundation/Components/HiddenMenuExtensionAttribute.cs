using System;

namespace Tolvo;

/// <summary>Marks a public static method that the developer menu calls at <see cref="type"/>, in the order of <see cref="priority"/>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class HiddenMenuExtensionAttribute(HiddenMenuExtension type) : Attribute
{
    public HiddenMenuExtension type { get; } = type;

    public int priority { get; set; }
}
