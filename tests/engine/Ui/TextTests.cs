/*
 * Checks how a Text component turns its content into a picture: fitting, glyphs, markup, links,
 * caching and allocation. Place puts a styled label on a canvas and steps one frame, so each test
 * starts with a drawn picture. The tests then change a property, step again and read the new
 * picture, because the drawing happens in the frame. OpaquePixels judges the result by counting
 * pixels, optionally of one colour.
 */
using System.Collections.Generic;
using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The style runs before the label joins the canvas, so the first picture already has it. The
    /// label's lower left is at 100, 100 and its text is centred, which leaves empty space at both
    /// sides of a short line.
    /// </summary>
    private static (Text Text, SceneObject Obj) Place(EngineFixture f, string content, Vec2 size, System.Action<Text>? style = null)
    {
        var obj = UiTree.Label("Label", content, 40, Color.Hex("#38202B"), TextAnchor.MiddleCenter).Anchor(0, 0).Pivot(0, 0).At(100, 100).Size(size.X, size.Y);
        var text = obj.GetComponent<Text>()!;
        style?.Invoke(text);
        f.Canvas().With(obj);
        f.Step();
        return (text, obj);
    }

    /// <summary>
    /// Pixels at half alpha or less are skipped, which leaves out the faint rim of smoothed
    /// letters.
    /// </summary>
    private static int OpaquePixels(Texture t, System.Func<Color, bool>? where = null)
    {
        var n = 0;
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var c = t.GetPixel(x, y);
                if (c.A > 0.5f && (where is null || where(c)))
                {
                    n++;
                }
            }
        }
        return n;
    }

    [Fact]
    public void BestFitShrinksALongLineUntilItFitsAndKeepsTheLargestSizeForAShortOne()
    {
        using var f = new EngineFixture();
        var (text, _) = Place(f, "A long line of words that cannot stay at the largest size", new Vec2(300, 120), t =>
        {
            t.BestFit = true;
            t.Wrap = false;
            t.MinSize = 10;
            t.MaxSize = 60;
        });
        Assert.InRange(text.FittedSize, 10, 20);
        Assert.True(text.PictureSize.Width <= 300 + 6, $"{text.PictureSize.Width} pixels wide");

        // The same component must grow back to MaxSize, so fitting may not start from the size
        // found for the longer line.
        text.Content = "Hi";
        f.Step();
        Assert.Equal(60, text.FittedSize);
    }

    [Fact]
    public void CyrillicArrowsAndMarkupDrawRealGlyphs()
    {
        using var f = new EngineFixture();
        var (cyrillic, _) = Place(f, "Привет, мир", new Vec2(600, 100));
        using (var font = new SkiaSharp.SKFont(Fonts.Regular))
        {
            // The typeface is asked directly, because the box drawn for a missing glyph would also
            // count as opaque pixels.
            Assert.True(font.ContainsGlyphs("ПриветЖЯё"));
        }
        Assert.True(OpaquePixels(cyrillic.Picture!) > 400);

        // The typeface has no arrow, so the arrow is drawn as a shape: solid in its middle.
        cyrillic.Content = "►";
        f.Step();
        var arrow = cyrillic.Picture!;
        // For a picture 40 high in a texture 64 high, the middle row is 64 - 1 - 20 = 43.
        var (width, height) = cyrillic.PictureSize;
        // The picture sits at the texture's upper left; pixels are counted from the bottom.
        Assert.True(arrow.GetPixel(width / 2, arrow.Height - 1 - (height / 2)).A > 0.9f);

        // Tagged words take their colour; bold is wider than regular.
        cyrillic.Content = "<color=#F04357>red</color> ink";
        f.Step();
        // The tag's colour has red 0.94 and green 0.26, while the untagged word keeps the label's
        // dark colour with red 0.22, so the two filters cannot count the same pixel.
        Assert.True(OpaquePixels(cyrillic.Picture!, c => c.R > 0.8f && c.G < 0.4f) > 50);
        Assert.True(OpaquePixels(cyrillic.Picture!, c => c.R < 0.3f) > 50);
        cyrillic.Content = "Wide words";
        f.Step();
        // Read out before the content changes, since the same component then reports the bold
        // picture's size.
        var regular = cyrillic.PictureSize.Width;
        cyrillic.Content = "<b>Wide words</b>";
        f.Step();
        Assert.True(cyrillic.PictureSize.Width > regular);
    }

    [Fact]
    public void LinksAreFoundUnderThePointerAndNamedColoursAndHighlightsColourTheirLetters()
    {
        using var f = new EngineFixture();
        var (text, obj) = Place(f, "Read <link=\"terms\">terms</link> or <link=policy>policy</link> now", new Vec2(900, 100));
        Assert.Equal(2, text.LinkCount);
        Assert.Equal(("terms", "policy"), (text.LinkId(0), text.LinkId(1)));

        // Along the middle of the line, from the left: plain, the first link, plain, the second link, plain.
        var bounds = obj.Rect().WorldBounds;
        // Holds a link index only when it differs from the one before, with -1 for no link: -1,
        // -1, 0, 0, -1 is stored as -1, 0, -1.
        var seen = new List<int>();
        for (var x = bounds.XMin; x < bounds.XMax; x += 2)
        {
            var link = text.LinkAt(new Vec2(x, bounds.Center.Y));
            if (seen.Count == 0 || seen[^1] != link)
            {
                seen.Add(link);
            }
        }
        Assert.Equal([-1, 0, -1, 1, -1], seen);
        Assert.Equal(-1, text.LinkAt(new Vec2(bounds.Center.X, bounds.YMax + 5)));

        // A highlighted link takes its colour; colour names and spaces inside a tag are read.
        static bool Red(Color c) => c.R > 0.8f && c.G < 0.3f && c.B < 0.3f;
        // No red to begin with, so the red counted after the highlight can come only from it.
        Assert.Equal(0, OpaquePixels(text.Picture!, Red));
        text.HighlightedLink = 1;
        text.HighlightColor = new Color(1, 0, 0);
        f.Step();
        Assert.True(OpaquePixels(text.Picture!, Red) > 50);
        // The highlight colour is still red, so the highlight must be off for the next count to
        // prove the colour tag.
        text.HighlightedLink = -1;
        text.Content = "<color=red>red</color> <color=#1FAAA7 >teal</color>";
        f.Step();
        Assert.True(OpaquePixels(text.Picture!, Red) > 50);
        Assert.True(OpaquePixels(text.Picture!, c => c.G > 0.55f && c.R < 0.25f) > 50);
        Assert.Equal(0, text.LinkCount);
    }

    [Fact]
    public void APictureIsKeptUntilTheTextOrItsScaleChanges()
    {
        using var f = new EngineFixture();
        var (text, _) = Place(f, "Stars", new Vec2(300, 100));
        var picture = text.Picture!;
        var version = picture.Version;
        var width = text.PictureSize.Width;

        // A new alpha must leave both the texture object and its version as they were, so fading a
        // text costs no redraw.
        text.Color = text.Color.WithAlpha(0.5f);
        f.Step(3);
        Assert.Same(picture, text.Picture);
        Assert.Equal(version, picture.Version);

        Screen.PixelScale = 2;
        f.Step();
        Assert.True(text.PictureSize.Width > width * 1.8);

        text.Content = string.Empty;
        f.Step();
        Assert.Null(text.Picture);
    }

    /// <summary>A clock's digits, changed every frame, draw without allocating once each digit has been drawn at its size.</summary>
    [Fact]
    public void DigitsChangedEveryFrameDrawWithoutAllocating()
    {
        using var f = new EngineFixture();
        var (text, _) = Place(f, "0:35", new Vec2(300, 100));
        var times = new string[60];
        for (var i = 0; i < times.Length; i++)
        {
            // The strings are made beforehand because formatting allocates. Minute and second
            // digits come from i, so no two are equal: 0 gives 0:09.0 and 37 gives 3:72.2.
            times[i] = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{i / 10}:{i % 10}{9 - (i % 10)}.{i % 7}");
        }
        // This unmeasured round draws each string once, so that first-time glyph work is not
        // counted below.
        foreach (var time in times)
        {
            text.Content = time;
            f.Step();
        }
        var next = 0;
        Assert.Equal(0, SteadyAllocation.LeastPerWindow(
            () =>
            {
                text.Content = times[next++ % times.Length];
                // The index runs on from window to window, and a window of 60 frames meets each of
                // the 60 strings once wherever it starts.
                f.Step();
            },
            framesPerWindow: times.Length));
        // Guards against a zero that comes from drawing nothing.
        Assert.True(OpaquePixels(text.Picture!) > 100);
    }
}
