/*
 * Checks how command line arguments become LaunchOptions, what is said when they cannot, and which
 * renderer a driver's name leads to. Accepted rows pair arguments with the whole expected result;
 * refused rows pair them with a piece of the error. The parser reports failure through its return
 * value and an error text, so no test expects an exception.
 */
using Pello.Desktop.Rendering;
using Pello.Engine;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Each row lists only what differs from the defaults, which an empty command line must give. A
    /// repeated option keeps its last value, so seeds 1 and 2 give 2. The x in a size may be of
    /// either case, and -42 is taken as a value despite its dash.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> Accepted => new()
    {
        { [], new LaunchOptions() },
        { ["--help"], new LaunchOptions { ShowHelp = true } },
        { ["-h"], new LaunchOptions { ShowHelp = true } },
        { ["--data-dir", "/tmp/p d"], new LaunchOptions { DataDir = "/tmp/p d" } },
        { ["--data-dir=rel/dir"], new LaunchOptions { DataDir = "rel/dir" } },
        { ["--game", "balloons"], new LaunchOptions { Game = "balloons" } },
        { ["--device", "phone"], new LaunchOptions { Device = DeviceKind.Phone } },
        { ["--device=desktop"], new LaunchOptions { Device = DeviceKind.Desktop } },
        { ["--size", "1366x768"], new LaunchOptions { Size = new WindowSize(1366, 768) } },
        { ["--size=800X600"], new LaunchOptions { Size = new WindowSize(800, 600) } },
        { ["--fullscreen"], new LaunchOptions { Fullscreen = true } },
        { ["--renderer", "software"], new LaunchOptions { Renderer = RendererKind.Software } },
        { ["--renderer=gl"], new LaunchOptions { Renderer = RendererKind.Gl } },
        { ["--trace-start"], new LaunchOptions { TraceStart = true } },
        { ["--seed", "-42"], new LaunchOptions { Seed = -42 } },
        { ["--seed", "1", "--seed", "2"], new LaunchOptions { Seed = 2 } },
        {
            ["--fullscreen", "--seed=7", "--game", "g", "--device", "phone", "--size", "1024x576", "--data-dir", "d"],
            new LaunchOptions { Fullscreen = true, Seed = 7, Game = "g", Device = DeviceKind.Phone, Size = new WindowSize(1024, 576), DataDir = "d" }
        },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void ReadsEveryOptionInBothForms(string[] args, LaunchOptions expected)
    {
        // The parser's own error is the assertion's message, so a failing row says why it was
        // refused.
        Assert.True(LaunchOptionsParser.TryParse(args, out var options, out var error), error);
        // The two are separate instances, so LaunchOptions has to compare by value; an option that
        // also changed another setting would fail here.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// A missing value and a bad one get different messages. A following --fullscreen is not
    /// swallowed as the folder, while -800x600 is read as a size and then refused. 100x600 is well
    /// formed, so it fails on range instead of form. A seed too large to hold gets the same message
    /// as a word.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "-x" }, "unknown option '-x'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "--fullscreen" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--game=" }, "--game needs the id of a game")]
    [InlineData(new[] { "--device", "tablet" }, "--device is desktop or phone, not 'tablet'")]
    [InlineData(new[] { "--device" }, "--device needs desktop or phone")]
    [InlineData(new[] { "--renderer", "vulkan" }, "--renderer is gl or software, not 'vulkan'")]
    [InlineData(new[] { "--renderer" }, "--renderer needs gl or software")]
    [InlineData(new[] { "--size", "big" }, "--size is a width and height such as 1366x768, not 'big'")]
    [InlineData(new[] { "--size", "800x600x2" }, "not '800x600x2'")]
    [InlineData(new[] { "--size", "-800x600" }, "not '-800x600'")]
    [InlineData(new[] { "--size", "100x600" }, "--size 100x600 is out of range")]
    [InlineData(new[] { "--size", "800x99999" }, "out of range")]
    [InlineData(new[] { "--seed", "many" }, "--seed is a whole number, not 'many'")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed is a whole number")]
    [InlineData(new[] { "--seed" }, "--seed needs a whole number")]
    [InlineData(new[] { "--fullscreen=yes" }, "--fullscreen takes no value")]
    [InlineData(new[] { "--trace-start=1" }, "--trace-start takes no value")]
    public void RefusesWhatItCannotUseWithOnePlainSentence(string[] args, string expected)
    {
        Assert.False(LaunchOptionsParser.TryParse(args, out _, out var error));
        // Some rows give only a fragment of the sentence, so this looks for the text within the
        // error and does not compare the whole.
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void UsageNamesEveryOption()
    {
        // This list is kept by hand: a new option is checked against the usage text only once it
        // is added here.
        foreach (var option in new[] { "--data-dir DIR", "--game ID", "--device desktop|phone", "--size WxH", "--fullscreen", "--renderer gl|software", "--seed N", "--trace-start", "--help" })
        {
            Assert.Contains(option, LaunchOptionsParser.Usage);
        }
    }

    /// <summary>
    /// The last row mentions LLVM, as the first does, yet must get Gl, so the choice cannot rest on
    /// that word alone.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", RendererKind.Software)]
    [InlineData("softpipe", RendererKind.Software)]
    [InlineData("Software Rasterizer", RendererKind.Software)]
    [InlineData("GDI Generic", RendererKind.Software)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", RendererKind.Gl)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", RendererKind.Gl)]
    [InlineData("AMD Radeon RX 580 (radeonsi, polaris10, LLVM 15.0.6, DRM 3.49)", RendererKind.Gl)]
    public void ADriverThatDrawsOnTheCpuGetsTheSoftwareRenderer(string driver, RendererKind expected) =>
        Assert.Equal(expected, RendererChoice.ForDriver(driver));
}
