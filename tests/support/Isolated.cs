using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;
using System.Threading;
using Pello.Engine;

namespace Pello.Testing;

/// <summary>
/// Runs a test body in a fresh load context, so every static of the app starts as on a new launch. The body is a
/// static lambda (it captures nothing), found again by its metadata in the fresh copy of the test assembly.
/// </summary>
public static class Isolated
{
    public static void Run(Action body) => Invoke(body.Method, []);

    /// <summary>
    /// As <see cref="Run(Action)"/>, handing <paramref name="argument"/> to the body: a table case of a theory. Its type
    /// must come from the framework (numbers, texts, tuples of them), as the app's own types are loaded anew.
    /// </summary>
    public static void Run<T>(Action<T> body, T argument) => Invoke(body.Method, [argument]);

    private static void Invoke(MethodInfo method, object?[] arguments)
    {
        var context = RunInFreshContext(method, arguments, out var failure);
        Unloading.Add(context);
        failure?.Throw();
    }

    /// <summary>Runs the body in a fresh context and starts that context's unloading; gives a weak reference to it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunInFreshContext(MethodInfo method, object?[] arguments, out ExceptionDispatchInfo? failure)
    {
        failure = null;
        var testAssembly = method.DeclaringType!.Assembly;
        var context = new FreshContext(Path.GetDirectoryName(testAssembly.Location)!);
        try
        {
            var fresh = context.LoadFromAssemblyPath(testAssembly.Location);
            var freshMethod = (MethodInfo)fresh.ManifestModule.ResolveMethod(method.MetadataToken)!;
            var target = freshMethod.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(freshMethod.DeclaringType!);
            freshMethod.Invoke(target, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            failure = ExceptionDispatchInfo.Capture(e.InnerException);
        }
        finally
        {
            WaitForOwnWork(context);
            context.Unload();
        }
        return new WeakReference(context);
    }

    // Work the run handed to the thread pool (decoding, rasterising, loading) must not still be running code of its
    // context when that context unloads: the runtime frees the code under it, and what that work allocates then has
    // no type. The context's own copy of the engine counts that work; other runs' work is not waited for.
    private static void WaitForOwnWork(AssemblyLoadContext context)
    {
        const int LimitMilliseconds = 10_000;
        foreach (var assembly in context.Assemblies)
        {
            if (assembly.GetName().Name == EngineAssembly)
            {
                var wait = assembly.GetType(typeof(BackgroundWork).FullName!)!.GetMethod(nameof(BackgroundWork.WaitUntilIdle))!;
                wait.Invoke(null, [LimitMilliseconds]);
                return;
            }
        }
    }

    private const string EngineAssembly = "Pello.Engine";

    /// <summary>
    /// The contexts unloading and not yet collected. A context goes in the garbage collections after its unloading
    /// starts, but its code lies outside the collected heap and does not hasten them: once many wait, one full
    /// collection lets them go, so a long run of tests does not hold the code of every run before.
    /// </summary>
    private static class Unloading
    {
        /// <summary>Contexts that may wait beyond those that outlived the last collection.</summary>
        private const int Most = 32;

        private static readonly Lock Gate = new();

        private static readonly List<WeakReference> Contexts = [];

        /// <summary>Contexts still alive when first looked at after the last collection.</summary>
        private static int _survivors;

        private static bool _collected;

        public static void Add(WeakReference context)
        {
            lock (Gate)
            {
                Contexts.RemoveAll(static c => !c.IsAlive);
                if (_collected)
                {
                    (_survivors, _collected) = (Contexts.Count, false);
                }
                Contexts.Add(context);
                if (Contexts.Count < _survivors + Most)
                {
                    return;
                }
                _collected = true;
            }
            GC.Collect();
        }
    }

    /// <summary>
    /// Loads the app's own assemblies (the executable's too), and the tests', anew from the test's folder; the
    /// framework and every other library come from the default context.
    /// </summary>
    private sealed class FreshContext(string folder) : AssemblyLoadContext(isCollectible: true)
    {
        // A library loaded anew would die with this context while the thread pool's threads live on, and some keep
        // state per thread (the physics engine's solver, the drawing library's visit sets, the decoder's caches):
        // the garbage collector would then meet that state after its types were freed. Libraries keep nothing of
        // the app, so one copy serves every run. Native libraries' bindings are process-wide besides.
        private const string OwnPrefix = "Pello.";

        /// <summary>The window's executable, which holds the list of the games the app carries.</summary>
        private const string Executable = "pello";

        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not { } simple || !(simple.StartsWith(OwnPrefix, StringComparison.Ordinal) || simple == Executable))
            {
                return null;
            }
            var path = Path.Combine(folder, simple + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }

        protected override IntPtr LoadUnmanagedDll(string unmanagedDllName) => IntPtr.Zero;
    }
}
