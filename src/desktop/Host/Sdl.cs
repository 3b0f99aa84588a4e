using System;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pello.Desktop.Host;

/// <summary>
/// The few calls into the window library that the framework does not offer, made on the copy it ships and has
/// already loaded.
/// </summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL2";

    /// <summary>Window flags: unmapped, and minimised.</summary>
    public const uint WindowHidden = 0x8;
    private const uint WindowMinimized = 0x40;

    /// <summary>Window flags: drawn through GL, resizable, and over the whole display at the desktop's mode.</summary>
    public const uint WindowOpenGl = 0x2;
    public const uint WindowResizable = 0x20;
    public const uint WindowFullscreenDesktop = 0x1001;

    /// <summary>The library's subsystem of windows and their events.</summary>
    public const uint InitVideo = 0x20;

    /// <summary>A window position that centres it on the display.</summary>
    public const int WindowCentered = 0x2FFF0000;

    /// <summary>The bytes of the library's event union.</summary>
    public const int EventBytes = 56;

    /// <summary>Video drivers that draw into memory, picked when no real display answers.</summary>
    private static readonly string[] HeadlessDrivers = ["offscreen", "dummy", "evdev"];

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>Whether the window is minimised now.</summary>
    public static bool IsMinimized(IntPtr window) => window != IntPtr.Zero && (GetWindowFlags(window) & WindowMinimized) != 0;

    /// <summary>Whether the window is unmapped now, which is how some window managers minimise.</summary>
    public static bool IsHidden(IntPtr window) => window != IntPtr.Zero && (GetWindowFlags(window) & WindowHidden) != 0;

    /// <summary>The real pixels the window's drawing surface has, which a dense display or a refused size change can set apart from what was asked.</summary>
    public static (int Width, int Height) DrawableSize(IntPtr window)
    {
        int width, height;
        GetDrawableSize(window, &width, &height);
        return (width, height);
    }

    /// <summary>The video driver in use, such as "x11", "wayland", "windows" or "cocoa"; empty before the library starts.</summary>
    public static string CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) ?? string.Empty;

    /// <summary>Whether the library fell back to drawing into memory because no display answered.</summary>
    public static bool IsHeadless(string driver) => Array.IndexOf(HeadlessDrivers, driver) >= 0;

    /// <summary>The last error the library reported, for a log line.</summary>
    public static string LastError() => Marshal.PtrToStringUTF8(GetError()) ?? string.Empty;

    /// <summary>The window's size in window units.</summary>
    public static (int Width, int Height) WindowSize(IntPtr window)
    {
        int width, height;
        GetWindowSize(window, &width, &height);
        return (width, height);
    }

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int InitSubSystem(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_CreateWindow", StringMarshalling = StringMarshalling.Utf8)]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial IntPtr CreateWindow(string title, int x, int y, int width, int height, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_DestroyWindow")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void DestroyWindow(IntPtr window);

    /// <summary>Takes the next queued event into <paramref name="into"/>, <see cref="EventBytes"/> long; 0 when none was queued.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int PollEvent(byte* into);

    [LibraryImport(Library, EntryPoint = "SDL_GL_CreateContext")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial IntPtr GlCreateContext(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_DeleteContext")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void GlDeleteContext(IntPtr context);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial IntPtr GlGetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void GetWindowSize(IntPtr window, int* width, int* height);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int SetHint(string name, string value);

    /// <summary>The window's surface of pixels in memory, made on first call and again after the window's size changes.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSurface")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial SurfaceHeader* GetWindowSurface(IntPtr window);

    /// <summary>Shows the given rectangles of the window's surface in the window; 0 when it did.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_UpdateWindowSurfaceRects")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial int UpdateWindowSurfaceRects(IntPtr window, SdlRect* rects, int count);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial uint GetWindowFlags(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial void GetDrawableSize(IntPtr window, int* width, int* height);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial IntPtr GetError();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial IntPtr GetCurrentVideoDriver();

    /// <summary>Finds the library under the name it has on this operating system.</summary>
    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
        {
            return IntPtr.Zero;
        }
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle))
            {
                return handle;
            }
        }
        return IntPtr.Zero;
    }

    /// <summary>The leading fields of the library's surface, as it lays them out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct SurfaceHeader
    {
        public uint Flags;

        /// <summary>The pixel format, whose first field is its format code.</summary>
        public uint* Format;

        public int Width;
        public int Height;
        public int Pitch;
        public IntPtr Pixels;
    }

    /// <summary>A rectangle of window pixels, from the upper left.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct SdlRect
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }
}
