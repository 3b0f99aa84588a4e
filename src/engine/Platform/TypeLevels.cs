using System;
using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>Walks a type's inheritance for reflection that reads members level by level.</summary>
internal static class TypeLevels
{
    /// <summary>The type and its base types short of <see cref="object"/>, base first, so inherited members come before a subclass's own.</summary>
    public static List<Type> BaseFirst(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }
        chain.Reverse();
        return chain;
    }
}
