using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using Pello.Desktop.Host;
using Pello.Desktop.Rendering;
using Pello.Engine;
using Pello.Testing;
using Project;
using Project.Controllers;
using SkiaSharp;
using Tolvo;
using Xunit;

namespace Pello.Desktop.Tests;

/// <summary>
/// The two renderers draw the same pixels: the real window, under a virtual display, runs the GL renderer through
/// the menu and a frame of every game of its catalogue, in a window of 4:3 so the scenery carried into the bars
/// above and below the screen is drawn too, and each frame's draw list is drawn again by the software
/// renderer and set beside the GL picture. Linear sampling and rounding differ a little between the two, so a pixel
/// may differ by a few levels anywhere and by more along the edges of scaled quads: the frames count as the same
/// when at most <see cref="MostDifferentShare"/> of their pixels differ by more than <see cref="DifferentLevels"/>
/// levels in a channel and the mean difference is under <see cref="MeanLevels"/> levels.
/// </summary>
public sealed partial class RendererPixelsTests
{
    private const int DifferentLevels = 24;
    private const double MostDifferentShare = 0.005;
    private const double MeanLevels = 1.0;

    /// <summary>Frames a scene is given to come up and land its art (the boot waits for its sounds, on threads, while frames run unpaced); frames it is played after, before its picture.</summary>
    private const int SceneFrameLimit = 60000;
    private const int SettleFrames = 90;

    /// <remarks>
    /// The program installs the app into its statics, as the boot tests of this project also do in this process, so
    /// the window runs in a fresh load context of its own. Asked for software, the window is made without GL and
    /// its picture is its own surface, drawn only where frames changed: it must show what the whole list draws.
    /// </remarks>
    [Theory]
    [InlineData("gl")]
    [InlineData("software")]
    public void TheMenuAndAFrameOfEveryGameDrawTheSameThroughBothRenderers(string renderer) => Isolated.Run(static renderer =>
    {
        var folder = Directory.CreateTempSubdirectory("pello-renderers").FullName;
        using var display = VirtualScreen.Start(folder);
        var comparison = new Comparison(folder);
        var code = Program.Run(["--renderer", renderer, "--size", "960x720", "--data-dir", Path.Combine(folder, "data"), "--seed", "3"], () => comparison, comparison);

        Assert.Equal(Program.ExitOk, code);
        Assert.Null(comparison.Failure);
        Assert.True(comparison.Results.Count > 2, $"only {comparison.Results.Count} frames were compared");
        foreach (var (scene, differing, mean) in comparison.Results)
        {
            Assert.True(differing <= MostDifferentShare && mean < MeanLevels, FormattableString.Invariant(
                $"{scene}: {differing:P2} of the pixels differ by more than {DifferentLevels} levels, {mean:0.00} levels on average (pictures in {folder})"));
        }
    }, renderer);

    /// <summary>Plays the app from its menu through each game and back, and compares a frame of each.</summary>
    private sealed class Comparison(string folder) : IWindowPlayer, IFrameDriver
    {
        private readonly SurfaceRenderer _software = new();
        private readonly FrameChanges _whole = new();
        private string? _asked;
        private string? _taken;
        private int _frames;
        private bool _started;
        private bool _done;

        public List<(string Scene, double Differing, double Mean)> Results { get; } = [];

        public string? Failure { get; private set; }

        public bool BeforeFrame(FrameInput input) => !_done;

        public string? PictureOfFrame()
        {
            _taken = _asked;
            _asked = null;
            return _taken;
        }

        public void UpdateStarted()
        {
            // The window drew the list it still holds: the frame of the picture just saved.
            if (_taken is { } file && File.Exists(file))
            {
                _taken = null;
                Compare(file);
            }
        }

        public void BeforeEngine(FrameInput input)
        {
            if (!_started)
            {
                _started = true;
                Runtime.Current.StartRoutine(Play());
            }
            if (++_frames > SceneFrameLimit * 20)
            {
                Fail("the play took too many frames");
            }
        }

        public void UpdateEnded()
        {
        }

        public void Presented()
        {
        }

        private IEnumerator Play()
        {
            yield return WaitFor(() => Settled(SelectGameController.SceneName) && App.GameManager is not null);
            yield return Picture("menu");
            foreach (var game in App.GameManager!.GetAllGames())
            {
                var scene = SceneLoader.NameOf(game.scene);
                GameLaunch.AfterMenu(game.id);
                yield return WaitFor(() => Settled(scene));
                yield return Picture(game.id);
                SceneLoader.SwitchToScene(Scenes.SelectGame, -1);
                yield return WaitFor(() => Settled(SelectGameController.SceneName));
            }
            _done = true;
        }

        /// <summary>Waits for <paramref name="condition"/>, then for the scene's art to land and a little play.</summary>
        private IEnumerator WaitFor(Func<bool> condition)
        {
            var limit = _frames + SceneFrameLimit;
            while (!condition() || ArtSystem.Of().Pending > 0 || ArtSystem.Of().IsPendingIn(Scene.Active))
            {
                if (_frames > limit)
                {
                    Fail($"{Scene.Active.Name} did not come to rest in {SceneFrameLimit} frames");
                    yield break;
                }
                yield return null;
            }
            for (var i = 0; i < SettleFrames; i++)
            {
                yield return null;
            }
        }

        private IEnumerator Picture(string name)
        {
            var count = Results.Count;
            _asked = Path.Combine(folder, name + "-window.png");
            while (Results.Count == count && !_done)
            {
                yield return null;
            }
        }

        private void Compare(string file)
        {
            using var window = TextureFiles.Load(file)!;
            var list = DrawSystem.Of().List;
            var box = Letterbox.Fit(window.Width, window.Height);
            _whole.Forget();
            _whole.Compare(list, box);
            using var software = new Texture(window.Width, window.Height, "software", readable: true);
            var handle = GCHandle.Alloc(software.Pixels, GCHandleType.Pinned);
            try
            {
                var info = new SKImageInfo(window.Width, window.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), window.Width * 4);
                _software.Draw(surface.Canvas, list, box, _whole.Damage.Rectangles, _whole.Reach);
                surface.Canvas.Flush();
            }
            finally
            {
                handle.Free();
            }
            TextureFiles.SavePng(software, file.Replace("-window.png", "-software.png", StringComparison.Ordinal));
            var (differing, mean) = Difference(window.Pixels, software.Pixels);
            Results.Add((Path.GetFileName(file), differing, mean));
        }

        private void Fail(string why)
        {
            Failure ??= why;
            _done = true;
        }
    }

    private static bool Settled(string scene) => Scene.Active.Name == scene && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown;

    /// <summary>The share of pixels that differ by more than <see cref="DifferentLevels"/> in a colour channel, and the mean difference of a channel.</summary>
    private static (double Differing, double Mean) Difference(byte[] a, byte[] b)
    {
        long differing = 0;
        long sum = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var most = 0;
            for (var c = 0; c < 3; c++)
            {
                var d = Math.Abs(a[i + c] - b[i + c]);
                sum += d;
                most = Math.Max(most, d);
            }
            if (most > DifferentLevels)
            {
                differing++;
            }
        }
        var pixels = a.Length / 4;
        return ((double)differing / pixels, (double)sum / (pixels * 3));
    }

    /// <summary>A virtual display of its own, named to the window library through the process's environment.</summary>
    private sealed partial class VirtualScreen : IDisposable
    {
        private readonly Process _server;
        private readonly string? _before;

        private VirtualScreen(Process server, string? before)
        {
            _server = server;
            _before = before;
        }

        public static VirtualScreen Start(string folder)
        {
            var number = Path.Combine(folder, "display");
            var start = new ProcessStartInfo("sh") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"exec Xvfb -displayfd 3 -screen 0 1366x768x24 -nolisten tcp 3>'{number}'");
            var server = Process.Start(start)!;
            for (var i = 0; i < 100 && (!File.Exists(number) || new FileInfo(number).Length == 0); i++)
            {
                server.WaitForExit(100);
            }
            var before = Environment.GetEnvironmentVariable("DISPLAY");
            var display = ":" + File.ReadAllText(number).Trim();
            // The window library reads the C library's environment, which the runtime's own copy does not reach.
            _ = SetEnv("DISPLAY", display, 1);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            return new VirtualScreen(server, before);
        }

        public void Dispose()
        {
            if (_before is null)
            {
                _ = UnsetEnv("DISPLAY");
            }
            else
            {
                _ = SetEnv("DISPLAY", _before, 1);
            }
            Environment.SetEnvironmentVariable("DISPLAY", _before);
            _server.Kill();
            _server.WaitForExit();
            _server.Dispose();
        }

        [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int SetEnv(string name, string value, int overwrite);

        [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int UnsetEnv(string name);
    }
}

