using System;
using System.Runtime.InteropServices;

namespace Pello.Desktop.Rendering;

/// <summary>
/// Gives the C library's free heap memory back to the system. The software graphics driver keeps textures in this
/// process's heap, and after a scene's pictures are freed the heap keeps their pages unless asked. Only the GNU C
/// library on Linux has the call; elsewhere, or when it is missing, trimming does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_missing)
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
