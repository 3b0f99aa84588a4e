/*
 * Checks OpenHyperlinks, which follows the finger over the links in a text and opens one on
 * release. Place builds the text on a canvas, LinkCentres finds where its links lie, and the test
 * presses, moves and taps at those points. Results are read from the recording opener, from
 * pCurrentLink and from the text's HighlightedLink, where -1 means no link.
 */
using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;
using Pello.Testing;
using Xunit;

namespace Tolvo.Tests;

public sealed class OpenHyperlinksTests
{
    [Fact]
    public void TheLinkUnderTheFingerLightsUpAndATapOpensOnlyAWebOrMailAddress() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var opener = new RecordingOpener();
        Platform.Opener = opener;
        var opened = opener.Opened;
        var text = Place(f, "See <link=https://pello.example/help>help</link> or <link=mailto:hi@pello.example>mail</link> or <link=\"file:///etc/passwd\">this</link>.");
        var links = LinkCentres(text);
        var hyperlinks = text.Object.GetComponent<OpenHyperlinks>()!;

        f.Press(links[0]);
        f.Step();
        Assert.Equal((0, 0), (hyperlinks.pCurrentLink, text.HighlightedLink));
        f.MoveTo(links[1]);
        f.Step();
        Assert.Equal((1, 1), (hyperlinks.pCurrentLink, text.HighlightedLink));
        f.Release(links[1]);
        f.Step();
        // The link under the finger at release is opened, not the one first pressed.
        Assert.Equal(["mailto:hi@pello.example"], opened);
        Assert.Equal((-1, -1), (hyperlinks.pCurrentLink, text.HighlightedLink));

        f.Tap(links[0]);
        f.Tap(links[2]);
        // A point two units inside the right edge lies past the end of the text, so this tap meets
        // no link.
        f.Tap(new Vec2(text.RectTransform!.WorldBounds.XMax - 2, links[0].Y));
        // The file link adds nothing here; its refusal is found in the log instead.
        Assert.Equal(["mailto:hi@pello.example", "https://pello.example/help"], opened);
        Assert.Contains(f.Logged, e => e.Message.Contains("is not an absolute http, https or mailto address"));

        hyperlinks.doesColorChangeOnHover = false;
        f.Press(links[0]);
        f.Step();
        // Switching the hover colour off stops the highlight, but the current link is still
        // tracked.
        Assert.Equal((0, -1), (hyperlinks.pCurrentLink, text.HighlightedLink));
    });

    private static Text Place(EngineFixture f, string content)
    {
        var obj = UiTree.Label("Links", content, 40, Color.Hex("#38202B")).Anchor(0, 0).Pivot(0, 0).At(100, 100).Size(1100, 100).Attach(new OpenHyperlinks());
        var text = obj.GetComponent<Text>()!;
        // The text has to accept pointer hits, or the presses would pass it by.
        text.RaycastTarget = true;
        var scene = f.LoadScene("S", _ => { });
        scene.Add(UiTree.Canvas("Canvas")).With(obj);
        // Lets the canvas lay the text out before its bounds and links are measured.
        f.Step();
        return text;
    }

    /// <summary>The middle of each link along the line's middle, in screen units.</summary>
    private static List<Vec2> LinkCentres(Text text)
    {
        var bounds = text.RectTransform!.WorldBounds;
        var spans = new Dictionary<int, (double From, double To)>();
        // Samples the middle height one unit at a time, so the text must fit on a single line.
        for (var x = bounds.XMin; x < bounds.XMax; x++)
        {
            if (text.LinkAt(new Vec2(x, bounds.Center.Y)) is >= 0 and var link)
            {
                // The first hit sets both ends and later ones move only To: hits from 200 to 260
                // give a centre of 230.
                spans[link] = spans.TryGetValue(link, out var s) ? (s.From, x) : (x, x);
            }
        }
        var centres = new List<Vec2>();
        for (var i = 0; i < spans.Count; i++)
        {
            // Link numbers must run from 0 without gaps; a link missed by the scan would make this
            // lookup throw or leave the list short.
            centres.Add(new Vec2((spans[i].From + spans[i].To) / 2, bounds.Center.Y));
        }
        return centres;
    }
}
