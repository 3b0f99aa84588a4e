/*
 * Covers the helpers nearest to the device: the icon cache on disk, queries about installed apps
 * and system version, text encryption, and series of screenshots. Window, capture and device
 * information are swapped through static Platform properties inside Isolated.Run, before the code
 * that uses them. FakeWindow records each requested size, so the screenshot cases can check the
 * order in which the window was resized and put back.
 */
using System.Collections.Generic;
using System.IO;
using Pello.Engine;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class TextureAndNativeTests
{
    private static Texture Square(Color color)
    {
        var texture = new Texture(4, 4);
        texture.Fill(color);
        return texture;
    }

    [Fact]
    public void IconsAreCachedAndReadBackAndOnlyACorruptCachedIconIsDeleted() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        Texture2DUtils.CacheLikeIconFor("pello/extra", Square(Color.Hex("#52B152")));
        // The icon was cached for "pello/extra" and is found under "pello", so the part before the
        // slash names it.
        Assert.True(Texture2DUtils.TryLoadIconFor("pello", out var sprite));
        Assert.Equal((4, 4, 0.5), (sprite!.Texture.Width, (int)sprite.Region.Height, sprite.Pivot.X));
        // A missing icon is an ordinary outcome: false, a null sprite and no log line.
        Assert.False(Texture2DUtils.TryLoadIconFor("nobody", out sprite));
        Assert.Null(sprite);
        Assert.Empty(f.Logged);

        var icon = ConstSettings.GetStorageIconPath("broken")!;
        File.WriteAllText(icon, "not a picture");
        var elsewhere = Path.Combine(folders.Persistent, "broken.png");
        File.WriteAllText(elsewhere, "not a picture");
        // The same unreadable content lies in two places. Both loads fail and log, but
        // TryLoadIconFor also deletes its cached file, while TryLoadSprite leaves a file it was
        // merely pointed to.
        Assert.False(Texture2DUtils.TryLoadIconFor("broken", out sprite));
        Assert.False(Texture2DUtils.TryLoadSprite(elsewhere, out _));
        Assert.False(File.Exists(icon));
        Assert.True(File.Exists(elsewhere));
        Assert.Equal(["Can't read content at " + icon, "Can't read content at " + elsewhere], f.Logged.ConvertAll(static e => e.Message));

        // An alias that would leave the icon folder names no file at all.
        Texture2DUtils.CacheLikeIconFor("..\\outside", Square(Color.White));
        Assert.Empty(Directory.GetFiles(folders.Persistent, "*outside*", SearchOption.AllDirectories));
    });

    [Fact]
    public void WithoutThePluginTheDeviceAnswersAsOneWithoutIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        // At 160 units the pixel count equals the screen's dpi, since one unit is dpi / 160
        // pixels.
        Assert.Equal((float)Screen.Dpi, NativeUtils.ConvertDpToPixel(160));
        Assert.False(NativeUtils.HasInstalledApp("com.example.app"));
        Assert.Equal(["a", "b"], NativeUtils.FilterInstalledApps(["a", "b"]));
        // Positions refer to the original list and may come in any order: taking 2 and 0 from a,
        // b, c leaves b, with no shift after the first removal. A position past the end, as in the
        // next line, is skipped and logged.
        Assert.Equal(["b"], NativeUtils.RemovePositions(["a", "b", "c"], [2, 0]));
        Assert.Equal(["a"], NativeUtils.RemovePositions(["a"], [3]));
        Assert.Single(f.Logged, static e => e.Message == "FilterInstalledApps bundle out of range 3");
        Assert.Equal(-1, NativeUtils.GetSystemVersion());
        // The first two numbers become the whole and the fraction, and empty parts are passed
        // over: "17.4.1" gives 17.4 and "..3..1" gives 3.1.
        Assert.Equal((17.4f, 16f, 3.1f), (NativeUtils.ParseVersion("17.4.1"), NativeUtils.ParseVersion("16"), NativeUtils.ParseVersion("..3..1")));
        // Nothing but the platform kind changes, and that is enough for the version to be a real
        // number instead of -1.
        Platform.Info = Platform.Info with { Kind = PlatformKind.IOS };
        Assert.True(NativeUtils.GetSystemVersion() >= 0);
    });

    [Fact]
    public void TextsAndNumbersComeBackAndAChangedTextOrAnotherKeyFails() => Isolated.Run(static () =>
    {
        const string key = "0123456789abcdef0123456789ABCDEF";
        using var tool = new EncryptionTool(key);
        var sealedText = tool.EncryptString("Pello: звёзды 5");
        // Sealing the same text twice gives different results, so sealed values cannot be compared
        // to see whether their texts are equal.
        Assert.NotEqual(sealedText, tool.EncryptString("Pello: звёзды 5"));
        Assert.Equal("Pello: звёзды 5", tool.DecryptString(sealedText));
        Assert.Equal((7, -0.25f, ""), (tool.DecryptInt(tool.EncryptInt(7)), tool.DecryptFloat(tool.EncryptFloat(-0.25f)), tool.DecryptString(tool.EncryptString(""))));

        var bytes = System.Convert.FromBase64String(sealedText);
        // Flips one bit of the last byte and encodes again, so the input is still valid Base64 and
        // the failure comes from decryption. Text that is not Base64 at all fails earlier, with a
        // FormatException.
        bytes[^1] ^= 1;
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => tool.DecryptString(System.Convert.ToBase64String(bytes)));
        using var other = new EncryptionTool("ABCDEF0123456789abcdef0123456789");
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => other.DecryptString(sealedText));
        Assert.Throws<System.FormatException>(() => tool.DecryptString("not base64!"));
        Assert.Throws<System.ArgumentException>(() => new EncryptionTool("short"));
        // This key has 32 characters and is still refused: each of these letters takes two bytes
        // in UTF-8, which makes 64.
        Assert.Throws<System.ArgumentException>(() => new EncryptionTool(new string('й', 32)));
    });

    [Fact]
    public void ASeriesCapturesTheSizesOfTheScreensShapeOnceAtATimeAndRestoresTheWindow() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var folders = f.Runtime.WithContent();
        f.LoadScene("S", static s => s.Add(new SceneObject("Main Camera") { Tag = Camera.MainTag, Components = { new Camera() } }));
        var window = new FakeWindow(1920, 1080);
        Platform.Window = window;
        Platform.ScreenCapture = new DrawListCapture();
        var taker = ScreenShootTaker.Create(Key.Tab, Key.Menu, lockingAspects: true);
        var shutter = new List<bool>();
        taker.OnScreenShutter += shutter.Add;
        f.PressKey(Key.Tab);
        f.Step();
        // The second press falls into the running series and must be ignored; one shutter pair and
        // three sizes prove it.
        f.PressKey(Key.Tab);
        f.Step(10);
        Assert.Equal([true, false], shutter);
        // Two sizes are taken and the third entry puts the window back. 1104x621 is half of
        // 2208x1242, the size named in the picture's file, so that shot is enlarged twice.
        Assert.Equal(["1280x720", "1104x621", "1920x1080"], window.Sizes);
        // The app has no list of preset sizes: choosing one changes nothing.
        ScreenResolution.SetScreenResolution(2);
        Assert.Equal(0, ScreenResolution.GetResolutionIndex());
        Assert.Equal(3, window.Sizes.Count);
        Assert.Equal(2, f.Logged.FindAll(static e => e.Level == LogLevel.Warning).Count);
        // 1366 / 1024 is about 1.33 against the screen's 1.78, so with aspects locked that size is
        // passed over with a warning.
        Assert.Contains(f.Logged, static e => e.Message == "The current aspect ratio[1.7777777777777777] is too different from the required (1366x1024)[1.333984375]");

        // Pressed after the series has restored the window; the files checked next include one at
        // the window's own 1920x1080.
        f.PressKey(Key.Menu);
        f.Step();
        // The time comes from the fixture's device clock in whole seconds, and one prefix has to
        // fit all three files.
        var name = "Sccreenshot_" + f.Runtime.Device.Now.ToString("HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
        var shots = Path.Combine(folders.Persistent, Platform.CaptureFolder);
        Assert.Equal(
            [name + "(1280x720).png", name + "(1920x1080).png", name + "(2208x1242).png"],
            Sorted(Directory.GetFiles(shots)));
        // Decoding the file proves the real pixel size, which a name alone would not: the window
        // itself was just 1104x621.
        var large = TextureFiles.Decode(File.ReadAllBytes(Path.Combine(shots, name + "(2208x1242).png")))!;
        Assert.Equal((2208, 1242), (large.Width, large.Height));
    });

    [Fact]
    public void OnAPortraitScreenTheSizesTurnAndWithoutASecondKeyNothingListens() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        f.Runtime.WithContent();
        f.LoadScene("S", _ => { });
        var window = new FakeWindow(1080, 1920);
        Platform.Window = window;
        Platform.ScreenCapture = new DrawListCapture();
        // Without a second key even the first is not listened to, so pressing Space below adds no
        // size to the window's list.
        var inert = ScreenShootTaker.Create(Key.Space, null, lockingAspects: false);
        var taker = ScreenShootTaker.Create(Key.Tab, Key.Menu, lockingAspects: true);
        taker.AddКesolution(900, 1600, 1);
        f.PressKey(Key.Space);
        f.PressKey(Key.Tab);
        f.Step(12);
        Assert.Null(inert.resizedCaptureHotkey);
        // On a portrait screen each size has its sides exchanged: 1280x720 is requested as
        // 720x1280 and 1104x621 as 621x1104.
        Assert.Equal(["720x1280", "621x1104", "1080x1920"], window.Sizes);
        Assert.Equal(new ScreenResolution(900, 1600, 1), taker.resolutions[^1]);
        Assert.Equal("(720x1280)", taker.resolutions[0].ToString(false));
    });

    /// <summary>
    /// Directory.GetFiles promises no order, so the names are sorted by character value before they
    /// are compared with a fixed list.
    /// </summary>
    private static List<string> Sorted(string[] paths)
    {
        var names = new List<string>();
        foreach (var path in paths)
        {
            names.Add(Path.GetFileName(path));
        }
        names.Sort(System.StringComparer.Ordinal);
        return names;
    }

    /// <summary>A window whose size follows every request, recording them.</summary>
    private sealed class FakeWindow(int width, int height) : IWindowHost
    {
        public List<string> Sizes { get; } = [];

        public (int Width, int Height) PixelSize { get; private set; } = (width, height);

        /// <summary>
        /// The new size is in force as soon as the call returns, and repeated sizes are recorded
        /// again; the fullscreen flag is not kept.
        /// </summary>
        public void SetSize(int width, int height, bool fullscreen)
        {
            PixelSize = (width, height);
            Sizes.Add(width + "x" + height);
        }
    }
}
