using System;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;
using System.Threading;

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
        WaitUntilUnloaded(context);
        failure?.Throw();
    }

    /// <summary>Runs the body in a fresh context and starts that context's unloading; gives a weak reference to it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunInFreshContext(MethodInfo method, object?[] arguments, out ExceptionDispatchInfo? failure)
    {
        failure = null;
        var busyBefore = BusyWorkers();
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
            WaitForThreadPoolIdle(busyBefore);
            context.Unload();
        }
        return new WeakReference(context);
    }

    // A context goes in the garbage collections after its unloading starts. Collecting here, until it is gone,
    // finishes that while nothing else runs, rather than in a background collection during the next test, and
    // every test starts without the last one's memory. A failure's exception may keep its context a little longer.
    private static void WaitUntilUnloaded(WeakReference context)
    {
        const int Collections = 10;
        for (var i = 0; i < Collections && context.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    // Work the run handed to the thread pool (decoding, rasterising, loading) must not still be running code of its
    // context when that context unloads: the runtime frees the code under it, and what that work allocates then has
    // no type. Idle means no work item waits, no more workers are busy than before the run began, and that has held
    // for a short while; a job still running counts as busy, which the completed count alone cannot tell.
    private static void WaitForThreadPoolIdle(int busyBefore)
    {
        const int QuietMilliseconds = 30;
        const int LimitMilliseconds = 10_000;
        for (var waited = 0; waited < LimitMilliseconds; waited += QuietMilliseconds)
        {
            var completed = ThreadPool.CompletedWorkItemCount;
            Thread.Sleep(QuietMilliseconds);
            if (ThreadPool.PendingWorkItemCount == 0 && ThreadPool.CompletedWorkItemCount == completed && BusyWorkers() <= busyBefore)
            {
                return;
            }
        }
    }

    /// <summary>Worker threads of the pool running a work item now.</summary>
    private static int BusyWorkers()
    {
        ThreadPool.GetMaxThreads(out var max, out _);
        ThreadPool.GetAvailableThreads(out var available, out _);
        return max - available;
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
