using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Threading;

namespace Pello.Engine;

/// <summary>
/// Compiles the methods of the app's own assemblies on a worker of the lowest priority, so that code first run in a
/// frame (the first drag of the menu, the first tap of a game, the first win) finds its machine code made instead of
/// waiting for the compiler on the main thread. Generic code is left to its first use, which knows its type
/// arguments: compiling every generic type the app's fields hold as well measured 17 MiB more resident memory for
/// few frames saved. A method that cannot be compiled ahead is skipped. It only compiles: no code of the app runs.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Starts compiling, on a background thread, <paramref name="root"/> and the assemblies it references, directly or
    /// not, whose names begin with one of <paramref name="prefixes"/>: the app's own code and the libraries its frames
    /// run, loaded now if they were not yet (a game first played later). Logs what it did when done.
    /// </summary>
    public static void Start(Assembly root, params string[] prefixes)
    {
        var worker = new Thread(() => Run(Own(root, prefixes)))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "code warm-up",
        };
        worker.Start();
    }

    /// <summary><paramref name="root"/> and what it references under <paramref name="prefixes"/>, loaded where it was.</summary>
    public static IReadOnlyList<Assembly> Own(Assembly root, params string[] prefixes)
    {
        var context = AssemblyLoadContext.GetLoadContext(root) ?? AssemblyLoadContext.Default;
        var found = new List<Assembly> { root };
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { root.GetName().Name ?? string.Empty };
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var name in found[i].GetReferencedAssemblies())
            {
                if (name.Name is not { } n || !Array.Exists(prefixes, p => n.StartsWith(p, StringComparison.OrdinalIgnoreCase)) || !seen.Add(n))
                {
                    continue;
                }
                try
                {
                    found.Add(context.LoadFromAssemblyName(name));
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // An assembly that cannot be loaded is compiled by no one ahead: its first calls pay as before.
                }
            }
        }
        return found;
    }

    /// <summary>Compiles every method of <paramref name="assembly"/> that can be compiled ahead; gives how many were.</summary>
    public static int Prepare(Assembly assembly)
    {
        var prepared = 0;
        foreach (var type in LoadableTypes(assembly))
        {
            if (!type.ContainsGenericParameters)
            {
                prepared += PrepareDeclared(type);
            }
        }
        return prepared;
    }

    private static int PrepareDeclared(Type type)
    {
        var prepared = 0;
        foreach (var method in type.GetMethods(Declared))
        {
            prepared += TryPrepare(method) ? 1 : 0;
        }
        foreach (var constructor in type.GetConstructors(Declared))
        {
            prepared += TryPrepare(constructor) ? 1 : 0;
        }
        return prepared;
    }

    private static void Run(IReadOnlyList<Assembly> assemblies)
    {
        var start = Stopwatch.GetTimestamp();
        var prepared = 0;
        foreach (var assembly in assemblies)
        {
            prepared += Prepare(assembly);
        }
        Log.Info(FormattableString.Invariant(
            $"code warm-up: {prepared} methods of {assemblies.Count} assemblies compiled in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms"));
    }

    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || !HasBody(method))
        {
            return false;
        }
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or InvalidProgramException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Whether the method has code of its own to compile, not one the runtime or a native library supplies.</summary>
    private static bool HasBody(MethodBase method)
    {
        var flags = method.MethodImplementationFlags;
        return (method.Attributes & MethodAttributes.PinvokeImpl) == 0
            && (flags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime | MethodImplAttributes.Native)) == 0;
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            var types = new List<Type>();
            foreach (var type in e.Types)
            {
                if (type is not null)
                {
                    types.Add(type);
                }
            }
            return types;
        }
    }
}
