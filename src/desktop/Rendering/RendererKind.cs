using System;

namespace Pello.Desktop.Rendering;

/// <summary>How the window draws its frames.</summary>
public enum RendererKind
{
    /// <summary>Through the graphics driver, the whole window every frame drawn.</summary>
    Gl,

    /// <summary>On the CPU into the window's own surface, only what a frame changes drawn and sent to the display.</summary>
    Software,
}

/// <summary>Which renderer suits a graphics driver: one that rasterises on the CPU itself gains nothing from GL.</summary>
public static class RendererChoice
{
    /// <summary>Words in a GL driver's name that say it draws on the CPU.</summary>
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic"];

    /// <summary>The renderer for the GL driver named <paramref name="driver"/> (its renderer string, such as "llvmpipe (LLVM 15.0.6, 256 bits)").</summary>
    public static RendererKind ForDriver(string driver)
    {
        foreach (var word in SoftwareDrivers)
        {
            if (driver.Contains(word, StringComparison.OrdinalIgnoreCase))
            {
                return RendererKind.Software;
            }
        }
        return RendererKind.Gl;
    }

    /// <summary>The name <c>--renderer</c> takes for <paramref name="kind"/>.</summary>
    public static string NameOf(RendererKind kind) => kind == RendererKind.Gl ? "gl" : "software";
}
