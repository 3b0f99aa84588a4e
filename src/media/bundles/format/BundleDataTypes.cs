using System;
using System.Collections.Generic;

namespace Tolvo.Bundles;

/// <summary>
/// The data types a bundle's JSON records may be read into. A bundle names no type: the code that asks for a record
/// names it, and only types allowed here are ever filled from a bundle.
/// </summary>
public static class BundleDataTypes
{
    private static readonly HashSet<Type> allowed = [typeof(BundleManifestData)];

    public static void Allow<T>() where T : class, new() => allowed.Add(typeof(T));

    public static bool IsAllowed(Type type) => allowed.Contains(type);
}
