/*
 * Walks the assembly references from the desktop host, following only names that begin with
 * "Pello.", so that a test can look through the types of the result.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;

namespace Pello.Desktop.Tests;

internal static class AppAssemblies
{
    /// <summary>The app's own assemblies: the desktop host and everything of ours it references.</summary>
    public static IEnumerable<Assembly> All()
    {
        var found = new Dictionary<string, Assembly>();
        var next = new Stack<Assembly>([typeof(Program).Assembly]);
        while (next.Count > 0)
        {
            var assembly = next.Pop();
            // The simple name marks an assembly as visited: one reached by two references is kept
            // once, and its own references are not walked again.
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
            {
                continue;
            }
            foreach (var reference in assembly.GetReferencedAssemblies().Where(r => r.Name!.StartsWith("Pello.", StringComparison.Ordinal)))
            {
                next.Push(Assembly.Load(reference));
            }
        }
        return found.Values;
    }
}
