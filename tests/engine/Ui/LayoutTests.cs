using Pello.Engine.Ui;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void AnchorsResolveInsideTheParentAndFollowItWhenItResizesOrChanges()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var parent = UiTree.Node("Parent").Anchor(0, 0).At(100, 100).Size(400, 200);
        var fill = UiTree.Node("Fill").Stretch(10);
        var corner = UiTree.Node("Corner").Anchor(1, 1).At(-5, -5).Size(20, 20);
        parent.With(fill, corner);
        canvas.With(parent);

        Assert.Equal(new Vec2(380, 180), fill.Rect().Size);
        Assert.Equal(new Vec2(110, 110), fill.Rect().WorldBounds.Min);
        Assert.Equal(new Vec2(495, 295), corner.Transform.Position.XY);

        parent.Rect().SizeDelta = new Vec2(600, 300);
        Assert.Equal(new Vec2(580, 280), fill.Rect().Size);
        Assert.Equal(new Vec2(695, 395), corner.Transform.Position.XY);

        // Scale and turn of the parent apply on top of the layout.
        parent.Transform.LocalScale = new Vec3(0.5, 0.5, 1);
        Assert.Equal(new Vec2(100 + (595 * 0.5), 100 + (295 * 0.5)), corner.Transform.Position.XY);
        parent.Transform.LocalScale = Vec3.One;

        // Moved under another parent, the anchors resolve against the new one.
        var other = UiTree.Node("Other").Anchor(0, 0).At(1000, 500).Size(100, 100);
        canvas.With(other);
        corner.SetParent(other, keepWorldPlacement: false);
        Assert.Equal(new Vec2(1095, 595), corner.Transform.Position.XY);

        // Placing the element directly moves its anchored position with it.
        corner.Transform.LocalPosition = new Vec3(0, 0, 0);
        Assert.Equal(new Vec2(-100, -100), corner.Rect().AnchoredPosition);

        // Moving the pivot in place: 200 x 100 from (0, 0) at (10, 10) becomes the centre at (110, 60).
        var moved = UiTree.Node("Moved").Anchor(0, 0).At(10, 10).Size(200, 100);
        canvas.With(moved);
        var before = moved.Rect().WorldBounds;
        moved.Rect().MovePivotInPlace(new Vec2(0.5, 0.5));
        Assert.Equal(new Vec2(110, 60), moved.Rect().AnchoredPosition);
        Assert.Equal(before, moved.Rect().WorldBounds);
    }

    [Fact]
    public void CanvasesFitTheScreenAndCameraCanvasesLieOverTheirCamerasView()
    {
        using var f = new EngineFixture();
        var scene = f.LoadScene("S", _ => { });
        var overlay = scene.Add(UiTree.Canvas("Small", referenceSize: new Vec2(700, 700)));
        // Expand fits 700 x 700 inside 1366 x 768: the height decides.
        Assert.Equal(768.0 / 700, overlay.GetComponent<Canvas>()!.ScaleFactor, 9);
        Assert.Equal(700, overlay.Rect().Size.Y, 9);

        var camera = scene.Add(new SceneObject("Camera") { Components = { new Camera { OrthographicSize = 5 } } }).GetComponent<Camera>()!;
        camera.Transform.LocalPosition = new Vec3(2, 0, -10);
        var world = scene.Add(UiTree.CameraCanvas("World", camera, referenceSize: new Vec2(1024, 768)));
        var tile = UiTree.Node("Tile").Anchor(1, 0.5).Size(0, 0);
        world.With(tile);
        f.Step();
        // The canvas spreads over the view: its right edge is half the view's width right of the camera.
        Assert.Equal(2 + camera.ViewSize.X / 2, tile.Transform.Position.X, 6);
        Assert.Equal(0, tile.Transform.Position.Y, 6);
        Assert.Equal(0, world.Transform.Position.Z, 6);
    }

    [Fact]
    public void RowsColumnsAndGridsPlaceChildrenAndFittersTakeTheirSize()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var content = UiTree.Node("Content").Anchor(0, 0.5).Size(0, 200).Attach(
            new HorizontalLayout { Padding = new Padding(30, 30, 0, 0), Spacing = 20, ChildForceExpandWidth = false, ChildForceExpandHeight = false, ChildAlignment = TextAnchor.MiddleLeft },
            new ContentSizeFitter { HorizontalFit = FitMode.Preferred });
        for (var i = 0; i < 3; i++)
        {
            content.With(UiTree.Node("Tile" + i).Size(100, 150));
        }
        var grid = UiTree.Grid("Grid", new Vec2(50, 40), new Vec2(10, 5), 2,
            UiTree.Node("A"), UiTree.Node("B"), UiTree.Node("C")).Anchor(0, 0).At(800, 100).Size(200, 200);
        canvas.With(content, grid);
        f.Step();

        // 30 + 3 x 100 + 2 x 20 + 30.
        Assert.Equal(400, content.Rect().Size.X, 9);
        Assert.Equal(new Vec2(30, 384 - 75), content.Children[0].Rect().WorldBounds.Min);
        Assert.Equal(new Vec2(270, 384 - 75), content.Children[2].Rect().WorldBounds.Min);

        // Two columns of 50 with 10 between, centred in 200: the first cell starts 45 in; the third opens row two.
        Assert.Equal(new Vec2(50, 40), grid.Children[2].Rect().Size);
        Assert.Equal(new Vec2(845, 300 - 57.5 - 40), grid.Children[0].Rect().WorldBounds.Min);
        Assert.Equal(new Vec2(845, 300 - 57.5 - 85), grid.Children[2].Rect().WorldBounds.Min);
    }

    [Fact]
    public void AGridCanCentreItsShortLastRowUnderTheFullOnes()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        var grid = UiTree.Grid("Grid", new Vec2(50, 40), new Vec2(10, 0), 3,
            UiTree.Node("A"), UiTree.Node("B"), UiTree.Node("C"), UiTree.Node("D")).Anchor(0, 0).At(100, 100).Size(170, 80);
        grid.GetComponent<GridLayout>()!.CentrePartialLine = true;
        canvas.With(grid);
        f.Step();

        // Row one fills the 170: 15, 75, 135 from the left of 15 .. 185; D alone sits under B.
        Assert.Equal(grid.Children[1].Rect().WorldBounds.Min.X, grid.Children[3].Rect().WorldBounds.Min.X, 9);
        Assert.Equal(grid.Children[0].Rect().WorldBounds.Min.Y - 40, grid.Children[3].Rect().WorldBounds.Min.Y, 9);
    }

    [Fact]
    public void EachDrawLaysOutTheGroupsOfShownCanvasesNestedOnesFirstFollowingWhatIsSwitchedOnOrOff()
    {
        using var f = new EngineFixture();
        var canvas = f.Canvas();
        // A column that fits a row that fits its tiles: the column's size needs the row measured first.
        static SceneObject FittedRow(string name, int tiles)
        {
            var row = UiTree.Row(name, 10).Attach(new ContentSizeFitter { HorizontalFit = FitMode.Preferred, VerticalFit = FitMode.Preferred });
            for (var i = 0; i < tiles; i++)
            {
                row.With(UiTree.Node(name + i).Size(50, 40));
            }
            return row;
        }
        var row = FittedRow("Row", 3);
        var column = UiTree.Column("Column", 0, row).Attach(new ContentSizeFitter { HorizontalFit = FitMode.Preferred, VerticalFit = FitMode.Preferred });
        var nested = UiTree.Node("Nested").Attach(new Canvas { OverrideSorting = true, SortingOrder = 5 });
        var inNested = FittedRow("InNested", 2);
        nested.With(inNested);
        var later = FittedRow("Later", 2);
        later.SetActive(false);
        canvas.With(column, nested, later);
        var hidden = f.Canvas("Hidden");
        var underHidden = FittedRow("UnderHidden", 2);
        hidden.With(underHidden);
        hidden.GetComponent<Canvas>()!.Enabled = false;
        f.Step();

        Assert.Equal(new Vec2(170, 40), row.Rect().Size);
        Assert.Equal(new Vec2(170, 40), column.Rect().Size);
        Assert.Equal(new Vec2(110, 40), inNested.Rect().Size);
        Assert.Equal(new Vec2(100, 100), underHidden.Rect().Size);

        // A row switched on, a tile added to a row, a canvas shown: laid out at the next draw.
        later.SetActive(true);
        row.With(UiTree.Node("Row3").Size(50, 40));
        hidden.GetComponent<Canvas>()!.Enabled = true;
        f.Step();
        Assert.Equal(new Vec2(110, 40), later.Rect().Size);
        Assert.Equal(new Vec2(230, 40), column.Rect().Size);
        Assert.Equal(new Vec2(110, 40), underHidden.Rect().Size);

        // A row whose layout and fitter are switched off keeps what it had.
        row.GetComponent<HorizontalLayout>()!.Enabled = false;
        row.GetComponent<ContentSizeFitter>()!.Enabled = false;
        row.With(UiTree.Node("Row4").Size(50, 40));
        f.Step();
        Assert.Equal(new Vec2(230, 40), row.Rect().Size);
        Assert.Equal(new Vec2(0, 0), row.Children[4].Rect().AnchoredPosition);
    }
}
