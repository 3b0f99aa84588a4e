/*
 * Builds a round with masks, cells and hidden things, then checks how objects are hidden, chosen
 * as targets and paid for. Load makes the scene and starts the round in the game mode given: 2
 * hides objects behind the masks, 1 plays the dumpling round with the same panels. The tests call
 * the click handlers of masks and objects directly. An object must be uncovered through its mask
 * before a click on it counts.
 */
using System.Collections.Generic;
using System.Linq;
using Games.PelloDumplings;
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;
using Project;
using Xunit;

namespace Games.Tests;

/// <summary>The hidden-objects round on a fixture of its own: four masks over three kinds of objects, two cells.</summary>
public sealed class HiddenObjectsTests
{
    /// <summary>
    /// One more than the kinds, so that a mask stays free once each kind is hidden: 4 − 3 = 1.
    /// </summary>
    private const int Masks = 4;

    private const int Kinds = 3;

    private static Template Thing(string name) => new(name, () => UiTree.Node(name).Attach(new Button(), new Image()).Size(80, 80));

    /// <summary>
    /// The caller owns the fixture returned and must dispose it.
    /// </summary>
    private static (RoundFixture Fixture, EngineFixture F, GameEngine Engine, PanelMasks Masks) Load(int gameMode)
    {
        var masks = new MaskContainer[Masks];
        var maskObjects = new SceneObject[Masks];
        for (var i = 0; i < Masks; i++)
        {
            // Masks stand at x = 0, 150, 300 and 450 and are 100 wide, so they do not overlap.
            maskObjects[i] = UiTree.Node("Mask " + i).Attach(new Image(), new Button(), new CanvasGroup(), new MaskController()).At(150 * i, 0).Size(100, 100)
                .With(UiTree.Node(MaskController.GlowName));
            masks[i] = new MaskContainer { mask = maskObjects[i].GetComponent<MaskController>(), moveDirrection = new Vec3(0, 1, 0) };
        }
        var cell1 = UiTree.Node("Cell 1").At(-300, 250);
        var cell2 = UiTree.Node("Cell 2").At(300, 250);
        var panels = new[]
        {
            UiTree.Node("Dumplings").Attach(new PanelDumplings()),
            UiTree.Node("Full").Attach(new PanelDumplingsFull()),
            UiTree.Node("Objects").Attach(new PanelCollectableObjects()),
            UiTree.Node("Cells").Attach(new PanelCollectableObjectsCells { cell1 = cell1, cell2 = cell2 }).With(cell1, cell2),
            UiTree.Node("Masks").Attach(new PanelMasks { masks = masks }).With(maskObjects),
            UiTree.Node("Fine").Attach(new PanelFine()),
        };
        // Both lists run over the same kinds in the same order, so an index means the same kind in
        // each.
        var settings = new CollectableObjectsSettings
        {
            collectableObjects = [.. Enumerable.Range(0, Kinds).Select(k => Thing("Thing " + k))],
            collectableObjectsGlow = [.. Enumerable.Range(0, Kinds).Select(k => Thing("Glow " + k))],
        };
        var fixture = new RoundFixture();
        var engine = FrameScene.Load(fixture.F, new DumplingsRound(), panels: panels, settings: [settings, new DumplingsSettings(), new TimerManagerSettings()], gameMode: gameMode);
        FrameScene.StartRound(fixture.F, engine);
        return (fixture, fixture.F, engine, engine.GetPanel<PanelMasks>()!);
    }

    /// <summary>
    /// Searches the scene afresh at each call and leaves out objects that are not active in it, so
    /// the count is of those now in play.
    /// </summary>
    private static List<CollectableObjectsController> Hidden() => SceneObject.FindAll<CollectableObjectsController>().Where(static c => c.Object.ActiveInHierarchy).ToList();

    [Fact]
    public void EveryKindHidesOnceTheCellsChooseTwoTargetsAndAFoundTargetPaysOnce()
    {
        var (fixture, f, engine, masks) = Load(2);
        using var _ = fixture;
        f.Step(3);
        Assert.Equal(Kinds, Hidden().Count);
        Assert.Single(masks.GetMasksList());
        Assert.Equal(Kinds, Hidden().Select(static h => h.GetSid()).Distinct().Count());

        var objects = engine.GetManager<CollectableObjectsManager>()!;
        // The cells are filled some time after the objects are hidden, so both must have a target
        // before one is picked.
        f.StepUntil(() => objects.Cells.All(static c => c.collectableObjectsController is not null), "two targets", 200);
        var target = objects.Cells[0].collectableObjectsController!;
        // Three objects less two targets leave one that is in no cell: the wrong find.
        var other = Hidden().First(h => objects.Cells.All(c => c.collectableObjectsController != h));

        // Covered, nothing; a wrong find uncovered, the fine and no points.
        target.ListenerClickEvent();
        Assert.Equal(0, Gameplay.Context!.Score);
        // The click goes to the mask's own controller, reached through the object's container;
        // this is what uncovers the object.
        other.GetMask()!.GetMask()!.ListenerPointerClick();
        other.ListenerClickEvent();
        Assert.True(engine.GetPanel<PanelFine>()!.Shown);
        Assert.Equal(0, Gameplay.Context.Score);

        target.GetMask()!.GetMask()!.ListenerPointerClick();
        Assert.True(target.GetMask()!.IfMovedAside());
        // Two clicks in one frame and a third five frames later must pay 50 in all, not 100 or
        // 150.
        target.ListenerClickEvent();
        target.ListenerClickEvent();
        f.Step(5);
        target.ListenerClickEvent();
        Assert.Equal(50, Gameplay.Context.Score);
        f.StepUntil(() => !target.Object.ActiveInHierarchy || target.Object.IsDestroyed, "the found object gone", 300);
        // The cell must take a different object from the one found, and refilling it must not
        // change the score.
        f.StepUntil(() => objects.Cells[0].collectableObjectsController is { } next && next != target, "a new target", 200);
        Assert.Equal(50, Gameplay.Context.Score);
    }

    [Fact]
    public void InTheDumplingRoundTheMasksIgnoreTapsAndNothingHides()
    {
        // Only the game mode differs from the other test, so the panels and settings for hiding
        // are all there and must stay idle.
        var (fixture, f, _, masks) = Load(1);
        using var __ = fixture;
        f.Step(60);
        Assert.Empty(Hidden());
        // Calling the handler directly shows that the mask itself refuses the click.
        masks.masks[0].GetMask()!.ListenerPointerClick();
        Assert.False(masks.masks[0].IfMovedAside());
    }
}
