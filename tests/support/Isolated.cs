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
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        finally
        {
            WaitForThreadPoolIdle();
            context.Unload();
        }
    }

    // Work the run handed to the thread pool (decoding, rasterising, loading) must not still be running code of its
    // context when that context unloads: the runtime frees the code under it. Idle means no work item waits and none
    // has completed for a short while.
    private static void WaitForThreadPoolIdle()
    {
        const int QuietMilliseconds = 30;
        const int LimitMilliseconds = 10_000;
        for (var waited = 0; waited < LimitMilliseconds; waited += QuietMilliseconds)
        {
            var completed = ThreadPool.CompletedWorkItemCount;
            Thread.Sleep(QuietMilliseconds);
            if (ThreadPool.PendingWorkItemCount == 0 && ThreadPool.CompletedWorkItemCount == completed)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Loads every assembly of the test's folder anew, except the bindings of native libraries; the framework and
    /// those come from the default context.
    /// </summary>
    private sealed class FreshContext(string folder) : AssemblyLoadContext(isCollectible: true)
    {
        // A native library is loaded once per process and some of its state is process-wide: a binding registers
        // callbacks into its own managed code there. A second copy of the binding would overwrite them with
        // callbacks into code that is freed when this context unloads, and the next call from any other copy
        // would jump into freed memory.
        private static readonly string[] SharedBindings = ["SkiaSharp", "HarfBuzzSharp", "MonoGame.Framework"];

        protected override Assembly? Load(AssemblyName name)
        {
            if (Array.IndexOf(SharedBindings, name.Name) >= 0)
            {
                return null;
            }
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }

        protected override IntPtr LoadUnmanagedDll(string unmanagedDllName) => IntPtr.Zero;
    }
}
