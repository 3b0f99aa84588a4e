/*
 * Drives the palette, the decoration panel and the drag and drop of a decoration on small
 * hand-built scenes, each test in its own isolated run. The tests call Initialization and the
 * click or drag handlers themselves, step the frames that the tweens need, then read state and
 * positions. A carried decoration is shared between its handler and the slots through the static
 * ItemDropHandler.item, so begin, drop and end must come in that order.
 */
using System.Collections.Generic;
using Minigames.Numerals.Scripts.DecorationObjectBehaviour;
using Minigames.Numerals.Scripts.PalletteController;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Minigames.Numerals.Scripts.Tests;

/// <summary>The decoration and colour parts a scene may place: the palette's swatches, the decoration panel, a carried decoration.</summary>
public sealed class DecorationsAndPaletteTests
{
    [Fact]
    public void ThePalettesFirstSwatchStartsChosenAnotherSlidesForwardAndTheRestBackUnlessTheyShareItsColour() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // The second and fourth swatches have the same colour on purpose; the last clicks depend
        // on that pair.
        Color[] colours = [Color.Hex("#F04357"), Color.Hex("#52B152"), Color.Hex("#47A6F0"), Color.Hex("#52B152")];
        var swatches = new PaletteColorController[colours.Length];
        var palette = new PaletteController();
        f.LoadScene("S", s =>
        {
            var root = s.Add(new SceneObject("Palette", new RectTransform()) { Components = { palette, new PositionTween { Duration = 0.2 } } });
            for (var i = 0; i < colours.Length; i++)
            {
                swatches[i] = new PaletteColorController { _color = colours[i] };
                root.Add(new SceneObject("Swatch", new RectTransform()) { Components = { new Button(), new PositionTween { To = new Vec3(0, 30, 0), Duration = 0.2 }, swatches[i] } });
            }
        });
        // Initialization comes after the scene is loaded, when each swatch already sits on an
        // object with its button and tween.
        palette._colorControllers = swatches;
        palette.Initialization();
        // At 60 frames a second a 0.2 s tween takes 12 frames, so 20 steps see it finished; the
        // position checks below rely on that.
        f.Step(20);
        Assert.Equal([true, false, false, false], System.Array.ConvertAll(swatches, static s => s.IsChoosen));
        swatches[1].GetComponent<Button>()!.Click();
        f.Step(20);
        Assert.Equal([false, true, false, false], System.Array.ConvertAll(swatches, static s => s.IsChoosen));
        Assert.Equal(colours[1], palette.CurrentColor);
        Assert.Equal(30, swatches[1].Transform.LocalPosition.Y, 6);
        Assert.Equal(0, swatches[0].Transform.LocalPosition.Y, 6);
        // Swatch 1 is clicked again while chosen, then swatch 3 of the same colour. Both end
        // chosen, so neither click sends swatch 1 back.
        swatches[1].GetComponent<Button>()!.Click();
        swatches[3].GetComponent<Button>()!.Click();
        f.Step(20);
        Assert.Equal([false, true, false, true], System.Array.ConvertAll(swatches, static s => s.IsChoosen));
        // Reset leaves nothing chosen, unlike Initialization, which picks the first swatch.
        palette.Reset();
        f.Step(20);
        Assert.DoesNotContain(swatches, static s => s.IsChoosen);
    });

    [Fact]
    public void ADecorationPanelOfAKindItLacksShowsEmptyAndOneItHasFillsAndClearsIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        // With one template only kind 0 exists, so 99 below is a kind the panel lacks.
        var panel = new DecorationObjectPanel { _decorationObjects = [new Template("Flower", static () => new SceneObject("Flower", new RectTransform()))] };
        // The panel starts hidden, so the ActiveSelf check proves that Initialization shows it.
        f.LoadScene("S", s => s.Add(new SceneObject("Panel", new RectTransform()) { Components = { panel, new PositionTween { To = new Vec3(100, 0, 0), Duration = 0.2 } } }.Hidden()));
        // An unknown kind must not throw: the panel still appears and slides to 100, only without
        // children.
        panel.Initialization(3, 99);
        Assert.True(panel.Object.ActiveSelf);
        Assert.Empty(panel.Object.Children);
        f.Step(20);
        Assert.Equal(100, panel.Transform.LocalPosition.X, 6);
        panel.Initialization(3, 0);
        Assert.Equal(3, panel.Object.Children.Count);
        // Clear both removes the three decorations and slides the panel back to 0; the steps give
        // it time for that.
        panel.Clear();
        f.Step(20);
        Assert.Empty(panel.Object.Children);
        Assert.Equal(0, panel.Transform.LocalPosition.X, 6);
    });

    [Fact]
    public void ACarriedDecorationStaysInAFreeSlotGoesHomeFromAFullOneOrNowhereAndADropWithNothingCarriedIsLetGo() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var table = NumbersTable.Start(f);
        var dropped = new List<Vec3>();
        var canvas = UiTree.Canvas("Decorations");
        var home = UiTree.Node("Home").Anchor(0, 0).At(100, 100);
        var item = UiTree.Node("Star").Attach(new CanvasGroup(), new ItemDropHandler());
        home.Add(item);
        var free = new ItemSlot();
        var full = new ItemSlot();
        // The full slot already holds a Mark and a Star, while the free one has no children.
        canvas.With(home,
            UiTree.Node("Free").Anchor(0, 0).At(500, 100).Attach(free),
            UiTree.Node("Full").Anchor(0, 0).At(800, 100).Attach(full).With(UiTree.Node("Mark"), UiTree.Node("Star")));
        Scene.Active.Add(canvas);
        // Only the free slot reports drops, so the list counts accepted ones.
        free.Initialization(dropped.Add);
        var handler = item.GetComponent<ItemDropHandler>()!;

        // Marks the frame from which spoken lines are counted, leaving out what was said before
        // the first carry.
        var start = Time.FrameCount;
        // Two refusals follow, one by the full slot and one with no slot at all. Each must put the
        // star back under Home, and together they speak two Ouch or TryAgain lines.
        Carry(handler, full);
        Assert.Same(home, item.Parent);
        Carry(handler, null);
        Assert.Same(home, item.Parent);
        Assert.Equal(2, NumbersTable.Said(start).FindAll(static s => s is NumbersSoundTable.Ouch or NumbersSoundTable.TryAgain).Count);
        Carry(handler, free);
        Assert.Same(free.Object, item.Parent);
        Assert.Single(dropped);
        Assert.Null(ItemDropHandler.item);
        // Nothing is carried now, as the static item was null after the last carry, so this drop
        // must not reach the callback: the list stays at one.
        free.OnDrop(null!);
        Assert.Single(dropped);
        _ = table;
    });

    /// <summary>Picks the decoration up, drops it on <paramref name="slot"/> (or nowhere) and lets go, as the event system calls them.</summary>
    private static void Carry(ItemDropHandler item, ItemSlot? slot)
    {
        // Picking up sets the static item and enlarges the object to 1.2. The drop has to come
        // before OnEndDrag, which restores the scale; a null slot skips the drop, as when released
        // over nothing.
        item.OnBeginDrag(null!);
        Assert.Same(item.Object, ItemDropHandler.item);
        Assert.Equal(new Vec3(1.2, 1.2, 1.2), item.Transform.LocalScale);
        slot?.OnDrop(null!);
        item.OnEndDrag(null!);
        Assert.Equal(Vec3.One, item.Transform.LocalScale);
    }
}
