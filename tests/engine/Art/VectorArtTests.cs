/*
 * Checks how VectorArt loads drawings, lifts parts out of them, swaps or hides groups, clips to an
 * outline and reports what is missing. Most tests rasterise a part and compare single pixels with
 * known colours through AssertNear. Loading by name depends on the content folder of the current
 * runtime, so each test makes its fixture first. Drawing coordinates count y from the top and
 * texture rows from the bottom, hence the repeated height - 1 - y.
 */
using System;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class VectorArtTests
{
    /// <summary>
    /// The fill expected inside the apple, away from its edges, where smoothing would blend it.
    /// </summary>
    private static readonly Color Apple = Color.Hex("#F04357");

    [Fact]
    public void ALiftedPropFillsItsOwnBoxWithClearCorners()
    {
        using var f = new EngineFixture();
        var props = VectorArt.Load(ArtFiles.Art("props.svg"))!;
        var apple = props.Part("apple")!;
        // Each object that shows the prop asks for it again; the same part answers.
        Assert.Same(apple, props.Part("apple"));

        using var fixedSize = apple.Rasterise();
        Assert.Equal((200, 200), (fixedSize.Width, fixedSize.Height));
        // Drawing y 110 in a box 200 high is texture row 200 - 1 - 110 = 89.
        AssertNear(Apple, fixedSize.GetPixel(100, 200 - 1 - 110));
        foreach (var (x, y) in new[] { (0, 0), (199, 0), (0, 199), (199, 199) })
        {
            Assert.Equal(0, fixedSize.GetPixel(x, y).A);
        }

        // The lifted box is the sheet's box less the translate: the same pixels, moved to the origin.
        using var sheet = props.Whole.Rasterise();
        Assert.Equal((960, 720), (sheet.Width, sheet.Height));
        foreach (var (x, y) in new[] { (100, 110), (60, 130), (120, 30), (95, 50) })
        {
            // The apple's box starts at (740, 20) on the sheet. Point (100, 110) is therefore
            // sheet point (840, 130), texture row 589, and row 89 in the apple's own raster.
            AssertNear(sheet.GetPixel(740 + x, 720 - 1 - (20 + y)), fixedSize.GetPixel(x, 200 - 1 - y));
        }

        // The pivot is given in drawing units from the top left, so (100, 200) is the middle of
        // the bottom edge and becomes (0.5, 0). Scale 2 doubles the pixels to 400 but not the
        // size, which stays 200 / 100 = 2 units.
        var sprite = apple.ToSprite(scale: 2, pixelsPerUnit: 100, pivot: new Vec2(100, 200));
        Assert.Equal(400, sprite.Texture.Width);
        Assert.Equal(new Vec2(0.5, 0), sprite.Pivot);
        Assert.Equal(new Vec2(2, 2), sprite.Size);
    }

    [Fact]
    public void AnAlternativeShowsInsteadOfTheOthersOfItsSetAndAnyGroupHides()
    {
        using var f = new EngineFixture();
        var pello = VectorArt.Load(ArtFiles.Art("pello.svg"))!;
        Assert.Equal("eyes", pello.SetOf("eyes_closed"));
        // The head is an ordinary group with no alternatives, so it belongs to no set.
        Assert.Null(pello.SetOf("head"));
        Assert.Equal(["eyes_open", "eyes_closed", "eyes_happy", "eyes_sad"], pello.AlternativesBeside("eyes_happy"));

        // The middle of the left pupil: dark while the eyes are open, the face's skin once they close.
        using var opened = pello.Whole.Rasterise();
        // Both names belong to the set "eyes", so the second Show replaces the first instead of
        // adding to it; Shown below holds only eyes_closed.
        using var closed = pello.Whole.Show("eyes_happy").Show("eyes_closed").Rasterise();
        AssertNear(Color.Hex("#2A1620"), opened.GetPixel(347, 800 - 1 - 276));
        AssertNear(Color.Hex("#BC784C"), closed.GetPixel(347, 800 - 1 - 276));
        Assert.Equal(["eyes_closed"], pello.Whole.Show("eyes_happy").Show("eyes_closed").Shown);

        // Any group can be hidden: the jar without its lid.
        var jar = VectorArt.Load(ArtFiles.Art("props.svg"))!.Part("jar")!;
        using var lidded = jar.Rasterise();
        using var open = jar.Hide("jar_lid").Rasterise();
        AssertNear(Color.Hex("#1FAAA7"), lidded.GetPixel(60, 200 - 1 - 40));
        // Clear, not another colour: nothing of the jar lies behind the lid at this point.
        Assert.Equal(0, open.GetPixel(60, 200 - 1 - 40).A);
        Assert.Equal(lidded.GetPixel(100, 100), open.GetPixel(100, 100));
    }

    [Fact]
    public void AMissingFileOrGroupLogsAnErrorNamingIt()
    {
        // The lookups below fail on purpose, and the fixture is told to expect their errors.
        using var f = new EngineFixture { ErrorsExpected = true };
        f.Runtime.UseFolders(new AppFolders(TempFolder.New("art"), ArtFiles.Content));

        Assert.NotNull(VectorArt.Load("art/pello.svg"));
        Assert.Null(VectorArt.Load("art/kangaroo.svg"));
        // The path climbs out of the content folder and gets the same answer as a missing file:
        // null and a logged error.
        Assert.Null(VectorArt.Load("../outside.svg"));
        // A missing drawing still gives an object to place in a scene, but without a CutoutRig, so
        // a caller must check for the component.
        var empty = CutoutRig.Template("art/koala.svg").Instantiate();
        Assert.Null(empty.GetComponent<CutoutRig>());
        Assert.Null(VectorArt.Load("art/props.svg")!.Part("pear"));

        var errors = f.Logged.FindAll(static e => e.Level == LogLevel.Error).ConvertAll(static e => e.Message);
        // Collection asks for exactly these four errors in this order, so the successful loads of
        // pello.svg and props.svg must log none.
        Assert.Collection(
            errors,
            e => Assert.Contains("kangaroo.svg", e),
            e => Assert.Contains("outside.svg", e),
            e => Assert.Contains("koala.svg", e),
            e => Assert.Contains("pear", e));
    }

    [Fact]
    public void ADrawingAskedForByNameIsReadOnceAndComesFromTheContentFolderInUse()
    {
        using var f = new EngineFixture();
        var first = ContentWithDrawing("first");
        var second = ContentWithDrawing("second");

        f.Runtime.UseFolders(new AppFolders(TempFolder.New("data"), first));
        var art = VectorArt.Load("art/sign.svg")!;
        // The same object, not an equal one, shows that the second call did not read the file
        // again.
        Assert.Same(art, VectorArt.Load("art/sign.svg"));
        Assert.StartsWith(first, art.Path, StringComparison.Ordinal);

        // Another content folder: the same name is its drawing, not the one read before.
        f.Runtime.UseFolders(new AppFolders(TempFolder.New("data"), second));
        Assert.StartsWith(second, VectorArt.Load("art/sign.svg")!.Path, StringComparison.Ordinal);
    }

    /// <summary>
    /// Writes the same drawing under the same relative name in a new folder, so only the path of
    /// the loaded art tells two content folders apart.
    /// </summary>
    private static string ContentWithDrawing(string name)
    {
        var content = TempFolder.New(name);
        System.IO.Directory.CreateDirectory(System.IO.Path.Combine(content, "art"));
        System.IO.File.WriteAllText(
            System.IO.Path.Combine(content, "art", "sign.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect id="sign" width="10" height="10" fill="#1FAAA7"/></svg>""");
        return content;
    }

    [Fact]
    public void APartClippedToAnOutlineCoversTheClipsBoxAndShowsOnlyWhatLiesInside()
    {
        using var f = new EngineFixture();
        // Left half teal, right half coral; the clip is a diamond over the middle of the line between them.
        var art = VectorArt.Parse("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
              <rect width="100" height="100" fill="#1FAAA7"/><rect x="100" width="100" height="100" fill="#FA7261"/>
            </svg>
            """, "halves")!;
        // The diamond spans x 60 to 140 and y 20 to 80, which is the box (60, 20, 80, 60) passed
        // beside it; the raster below takes its size from that box.
        const string Diamond = "M100 20 L140 50 L100 80 L60 50 Z";
        var piece = art.Whole.ClipTo(Diamond, new Rect(60, 20, 80, 60));

        using var texture = piece.Rasterise();
        Assert.Equal((80, 60), (texture.Width, texture.Height));
        // Column 25 is drawing x 60 + 25 = 85, left of the colour line at 100; column 55 is x 115,
        // right of it. Row 30 is near the diamond's widest point, so both lie inside the clip.
        AssertNear(Color.Hex("#1FAAA7"), texture.GetPixel(25, 30));
        AssertNear(Color.Hex("#FA7261"), texture.GetPixel(55, 30));
        // These points lie within the clip's box but outside the slanted edges, so they are clear
        // although the drawing has colour there.
        foreach (var (x, y) in new[] { (1, 1), (78, 1), (1, 58), (78, 58) })
        {
            Assert.Equal(0, texture.GetPixel(x, y).A);
        }

        // The same cut shares a key; another cut, or none, does not; choosing alternatives keeps the cut.
        Assert.Equal(piece.Key, art.Whole.ClipTo(Diamond, new Rect(60, 20, 80, 60)).Key);
        Assert.NotEqual(piece.Key, art.Whole.ClipTo("M0 0 L10 0 L10 10 Z", new Rect(0, 0, 10, 10)).Key);
        Assert.NotEqual(piece.Key, art.Whole.Key);
        Assert.Equal(art.Whole.Key, piece.Unclipped!.Key);

        // On the worker, where the pieces of one picture share its reading, a piece lands as it rasterises here.
        var system = ArtSystem.Of();
        var requested = system.RequestExact(piece, 1);
        system.CompletePending();
        Assert.Equal(texture.GetPixel(25, 30), requested.Texture!.GetPixel(25, 30));
        // Bounds keep the piece's place in the whole drawing, so pieces cut from one picture can
        // be laid back together.
        Assert.Equal(new Rect(60, 20, 80, 60), requested.Bounds);
    }

    /// <summary>
    /// Compares each channel, alpha included, by itself. The default tolerance of 0.02 is about
    /// five steps of 255, enough for rounding but too small to confuse the colours used here.
    /// </summary>
    internal static void AssertNear(Color expected, Color actual, float tolerance = 0.02f)
    {
        var near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(near, $"Expected {expected}, got {actual}.");
    }
}
