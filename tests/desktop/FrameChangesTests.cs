/*
 * Checks which window pixels FrameChanges marks as damaged from one frame to the next, and that
 * DamageArea covers what it is given with a limited number of rectangles. A FrameChanges test
 * compares a first list, calls Presented to make it the baseline, then compares a second list and
 * reads the damage. Without Presented the next compare damages the whole window. The three
 * textures are shared by the tests, so the test that marks a texture as changed makes its own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.Xna.Framework;
using Pello.Desktop.Rendering;
using Pello.Engine;
using Xunit;
using Color = Pello.Engine.Color;
using Rect = Pello.Engine.Rect;

namespace Pello.Desktop.Tests;

public sealed class FrameChangesTests
{
    /// <summary>The screen at one pixel a unit, so screen units and window pixels read alike.</summary>
    private static readonly Letterbox Box = Letterbox.Fit((int)Screen.Width, (int)Screen.Height);

    private static readonly Texture Backdrop = new(8, 8, "backdrop");
    private static readonly Texture Button = new(8, 8, "button");
    private static readonly Texture Pello = new(8, 8, "pello");

    /// <summary>A menu of sorts: a backdrop over the whole screen, a button in the middle and Pello in a corner.</summary>
    private static List<DrawItem> Menu() =>
    [
        Quad(Backdrop, new Rect(0, 0, Screen.Width, Screen.Height)),
        Quad(Button, new Rect(600, 300, 100, 100)),
        Quad(Pello, new Rect(50, 50, 200, 200)),
    ];

    /// <summary>
    /// Each row holds a name, an edit of the menu and the areas it should damage. A moved quad
    /// damages both its old and its new place: the button going from y 300 to 310 at height 100
    /// covers 300 to 410, hence the height of 110.
    /// </summary>
    public static TheoryData<string, Action<List<DrawItem>>, Rect[]> Changes => new()
    {
        { "nothing", static _ => { }, [] },
        { "the button grows", static q => q[1] = Quad(Button, new Rect(590, 290, 120, 120)), [new Rect(590, 290, 120, 120)] },
        { "the button is tinted", static q => q[1] = q[1] with { Tint = new Color(1, 1, 1, 0.5f) }, [new Rect(600, 300, 100, 100)] },
        { "a star is added between", static q => q.Insert(1, Quad(Button, new Rect(1000, 600, 50, 50))), [new Rect(1000, 600, 50, 50)] },
        { "Pello goes", static q => q.RemoveAt(2), [new Rect(50, 50, 200, 200)] },
        { "the button and Pello move apart", static q => (q[1], q[2]) = (Quad(Button, new Rect(600, 310, 100, 100)), Quad(Pello, new Rect(50, 60, 200, 200))), [new Rect(600, 300, 100, 110), new Rect(50, 50, 200, 210)] },
        { "a clip closes on the button", static q => q[1] = q[1] with { Clip = 0 }, [new Rect(600, 300, 100, 100)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyWhatAFrameChangesIsDamagedAndAnUnchangedFrameDamagesNothing(string what, Action<List<DrawItem>> change, Rect[] changed)
    {
        var changes = new FrameChanges();
        changes.Compare(List(Menu()), Box);
        changes.Presented();
        var next = Menu();
        change(next);
        // Clip 0 is smaller here than in the first list, yet only the row that sets Clip to 0
        // expects damage from it.
        changes.Compare(List(next, new Rect(620, 320, 40, 40)), Box);

        // A row without changed areas skips the loop and brings the pixel limit down to zero, so
        // its damage must be empty. A 100 by 100 area allows 104 by 104, which is 10816 pixels.
        var damage = changes.Damage.Rectangles.ToArray();
        Assert.False(changes.Whole, what);
        foreach (var area in changed)
        {
            // Each changed area is inside the damage, give or take the pixel that sampling blends in.
            var pixels = Box.ToPixels(area);
            Assert.True(damage.Any(d => d.Contains(pixels)), $"{what}: {pixels} is not in {string.Join(", ", damage)}");
        }
        // Nothing else is: the backdrop under all of it stays as presented.
        Assert.True(changes.Damage.Pixels <= changed.Sum(static a => (a.Width + 4) * (a.Height + 4)), $"{what}: {changes.Damage.Pixels} pixels");
    }

    [Fact]
    public void AChangedTextureDamagesItsQuadsEvenWhereTheyStayPut()
    {
        var score = new Texture(8, 8, "score");
        var changes = new FrameChanges();
        var items = Menu().Append(Quad(score, new Rect(1200, 700, 100, 40))).ToList();
        changes.Compare(List(items), Box);
        changes.Presented();
        // Both compares get the same quads, so this mark is the only difference between the
        // frames; the result must be a single rectangle.
        score.MarkChanged();
        changes.Compare(List(items), Box);
        Assert.True(changes.Damage.Rectangles.ToArray().Single().Contains(Box.ToPixels(new Rect(1200, 700, 100, 40))));
    }

    /// <summary>
    /// Each action runs between two compares of the same list. The first row leaves out Presented,
    /// the third differs only in the box of the second compare.
    /// </summary>
    public static TheoryData<string, Action<FrameChanges, DrawList>, Letterbox> WholeWindow => new()
    {
        { "nothing presented yet", static (_, _) => { }, Box },
        { "another clear colour", static (c, l) => { c.Presented(); l.ClearColor = new Color(0.2f, 0.4f, 0.6f); }, Box },
        { "another window size", static (c, _) => c.Presented(), Letterbox.Fit(800, 600) },
        { "the window lost its picture", static (c, _) => { c.Presented(); c.Forget(); }, Box },
    };

    [Theory]
    [MemberData(nameof(WholeWindow))]
    public void ANewBackgroundWindowOrLostPictureDamagesTheWholeWindow(string what, Action<FrameChanges, DrawList> before, Letterbox box)
    {
        var changes = new FrameChanges();
        var list = List(Menu());
        changes.Compare(list, Box);
        // The list is changed in place, so a new clear colour is noticed only if the first compare
        // kept the colour itself and not just the list.
        before(changes, list);
        changes.Compare(list, box);
        Assert.True(changes.Whole, what);
        Assert.Equal([new Rectangle(0, 0, box.WindowWidth, box.WindowHeight)], changes.Damage.Rectangles.ToArray());
    }

    [Fact]
    public void TheDamageCoversEveryAddedRectangleInAFewRectangles()
    {
        // The fixed seed gives the same rectangles on each run, so a failure can be repeated.
        var random = new Random(7);
        var area = new DamageArea();
        var added = new List<Rectangle>();
        for (var i = 0; i < 200; i++)
        {
            var r = new Rectangle(random.Next(1300), random.Next(700), random.Next(1, 90), random.Next(1, 90));
            added.Add(r);
            area.Add(r);
            // Checked after each addition, because the limit must hold while the area fills up and
            // not just at the end.
            Assert.InRange(area.Rectangles.Length, 1, DamageArea.MaxRectangles);
        }
        var rectangles = area.Rectangles.ToArray();
        foreach (var r in added)
        {
            // Every pixel of each added rectangle is in one of the kept ones.
            for (var y = r.Top; y < r.Bottom; y += 7)
            {
                // Samples every seventh column and row from the top left corner: a rectangle 20
                // wide is probed at offsets 0, 7 and 14.
                for (var x = r.Left; x < r.Right; x += 7)
                {
                    Assert.Contains(rectangles, k => k.Contains(x, y));
                }
            }
        }
        // A rectangle of zero width covers no pixel, so adding it must leave the kept rectangles
        // as they were.
        area.Add(new Rectangle(5, 5, 0, 10));
        Assert.Equal(rectangles, area.Rectangles.ToArray());
    }

    private static DrawItem Quad(Texture texture, Rect at) => SurfaceRendererTests.Quad(texture, at);

    /// <summary>
    /// The given rectangle, or the whole screen for null, becomes the list's first clip, the one a
    /// quad picks with Clip = 0.
    /// </summary>
    private static DrawList List(IEnumerable<DrawItem> items, Rect? clip = null)
    {
        var list = new DrawList { ClearColor = new Color(0.9f, 0.8f, 0.5f) };
        list.AddClip(clip ?? new Rect(0, 0, Screen.Width, Screen.Height));
        foreach (var item in items)
        {
            list.Add(item);
        }
        return list;
    }
}
