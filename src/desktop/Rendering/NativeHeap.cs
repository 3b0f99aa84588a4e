using System;
using System.Runtime.InteropServices;
using System.Threading;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Gives the C library's free heap memory back to the system. The software graphics driver keeps textures in this
/// process's heap, and after a scene's pictures are freed the heap keeps their pages unless asked. Only the GNU C
/// library on Linux has the call; elsewhere, or when it is missing, trimming does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();
    private static int _pending;

    /// <summary>
    /// Trims the heap on a worker: the call walks every arena of the heap, which takes most of a millisecond, and
    /// nothing on the frame's thread waits for it. A trim asked for while one is pending joins it.
    /// </summary>
    public static void TrimSoon()
    {
        if (_missing || Interlocked.Exchange(ref _pending, 1) == 1)
        {
            return;
        }
        _ = ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
        finally
        {
            Volatile.Write(ref _pending, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
