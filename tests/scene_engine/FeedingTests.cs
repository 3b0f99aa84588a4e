/*
 * Checks how food is counted as it moves from pot to spoon to eater or bowl, and which picture
 * stands for each amount. The picture tests call the controllers directly and compare the index
 * shown after each portion. The spoon test drags with the pointer across real trigger boxes, while
 * the ladle tests use Kitchen, which calls the bowl's trigger methods by hand. In both spoon and
 * ladle tests a filling must come before a pouring, and the tool must be back at rest before the
 * next round.
 */
using System.Collections.Generic;
using Pello.Engine;
using Vyr.Feeding;
using Xunit;

namespace Vyr.Tests;

/// <summary>Feeding a creature by spoonfuls and ladling portions from the big pot into the small ones.</summary>
public sealed class FeedingTests
{
    private static List<SceneObject> Pictures(SceneObject parent, int count)
    {
        var pictures = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            pictures.Add(parent.Add(new SceneObject("Picture " + i)));
        }
        return pictures;
    }

    /// <summary>
    /// Gives the index of the first active picture, or -1 if none is active. It does not tell
    /// whether later ones are active too.
    /// </summary>
    private static int Shown(List<SceneObject> pictures) => pictures.FindIndex(static p => p.ActiveSelf);

    [Fact]
    public void NineSpoonfulsFillFourTummyPicturesInTurnNeverPastTheLast() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        StomachController? tummy = null;
        List<SceneObject>? pictures = null;
        CareKit.Load(f, s =>
        {
            var obj = s.Add(new SceneObject("Tummy"));
            pictures = Pictures(obj, 4);
            tummy = obj.Add(new StomachController { stomachList = pictures });
        });
        var shown = new List<int>();
        // Goes one past the nine spoonfuls to test the upper end. The expected indices equal the
        // spoonful divided by 3 and rounded down: 2 gives 0, 3 gives 1, 9 gives 3, and the tenth
        // stays on 3, the last of four.
        for (var spoonful = 1; spoonful <= 10; spoonful++)
        {
            tummy!.SetStomach(spoonful, 9);
            shown.Add(Shown(pictures!));
        }
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 3, 3], shown);
    });

    /// <summary>
    /// Three full rounds from pot to mouth, followed by a measured wait for the report.
    /// </summary>
    [Fact]
    public void TheLastSpoonfulBlocksTheSpoonAtOnceAndItsStateFinishesAfterTheMealAndHalfASecond() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var spoon = new CreatureSpoonController { StateId = "feed", treshold = 0.01f, dragSpeed = 300, moveBackSpeed = 0.3f };
        CreatureController? creature = null;
        PotController? pot = null;
        SceneObject? porridge = null;
        CareKit.Load(f, s =>
        {
            var mouth = new MouthController { openedMouth = new SceneObject("Open"), closedMouth = new SceneObject("Shut") };
            creature = new CreatureController { iterations = 3, mouthController = mouth };
            s.Add(new SceneObject("Creature") { Components = { new BoxCollider { Size = new Vec2(2, 2), IsTrigger = true }, creature, mouth } }).Transform.LocalPosition = new Vec3(4, 0, 0);
            porridge = new SceneObject("Porridge");
            pot = new PotController { liquidGameObject = porridge, moveSpeed = 1 };
            s.Add(new SceneObject("Pot") { Components = { new BoxCollider { Size = new Vec2(2, 2), IsTrigger = true }, pot }, Children = { porridge } }).Transform.LocalPosition = new Vec3(-4, 0, 0);
            var bowl = new CreatureSpoonBodyController();
            var thing = CareKit.Thing("spoon", Vec3.Zero, spoon);
            thing.Add(new Rigidbody { Type = RigidbodyType.Kinematic });
            thing.GetComponent<BoxCollider>()!.IsTrigger = true;
            thing.Add(bowl);
            spoon.spoonRoot = thing;
            spoon.spoonBody = bowl;
            spoon.creatureController = creature;
            spoon.potController = pot;
            s.Add(thing);
            // Adds half a second between the end of the state and its report, which is part of the
            // step count checked at the end.
            CareKit.Runner(s, ("spoon", "feed")).Steps[0].Actions[0].FinishDelay = 0.5f;
        });
        f.Step(2);
        for (var spoonful = 1; spoonful <= 3; spoonful++)
        {
            // The button stays down over the pot, because filling happens on contact and the same
            // drag must go on to the creature.
            CareKit.Drag(f, Vec3.Zero, new Vec3(-4, 0, 0), release: false);
            Assert.True(spoon.Filled);
            f.Step(20);
            // Each spoonful lowers the porridge by a third of 3 units, so its height is -1, -2 and
            // then -3. The 20 steps before this let it finish sinking.
            Assert.Equal(-3.0 * spoonful / 3, porridge!.Transform.Position.Y, 6);
            CareKit.Drag(f, new Vec3(-4, 0, 0), new Vec3(4, 0, 0), press: false);
            Assert.False(spoon.Filled);
            Assert.Equal(spoonful, creature!.currentIteration);
            // The next drag starts at the origin, so the spoon has to be back there and the
            // creature done eating before another round.
            CareKit.StepUntil(f, () => !creature.IsEating && !spoon._isMoving);
            f.Step();
        }
        Assert.True(spoon.IsBlocked);
        // Counting starts after the last meal is over and one further step has passed, so the
        // range covers only what remains until the report.
        var reported = CareKit.StepUntil(f, () => CareKit.Lines(f, "Object spoon has finished state feed").Count > 0);
        Assert.InRange(reported, 55, 62);
    });

    /// <summary>
    /// The index is portions taken times 4 pictures over the total, rounded down and held at 3.
    /// With 8 portions, the third gives 12 / 8, so 1, and the eighth would give 4 but stays on 3.
    /// With 4 portions the first already gives 1.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 0, 1, 1, 2, 2, 3, 3, 3 })]
    [InlineData(4, new[] { 1, 2, 3, 3 })]
    public void TheBigPotShowsThePictureOfTheShareTaken(int portions, int[] expected) => Isolated.Run(static (args) =>
    {
        using var f = new EngineFixture();
        BigPotController? big = null;
        List<SceneObject>? pictures = null;
        CareKit.Load(f, s =>
        {
            var obj = s.Add(new SceneObject("Big pot"));
            pictures = Pictures(obj, 4);
            big = obj.Add(new BigPotController { maxLevel = args.Portions, levels = pictures });
        });
        var shown = new List<int>();
        for (var i = 0; i < args.Portions; i++)
        {
            big!.DecreaseLevel();
            shown.Add(Shown(pictures!));
        }
        Assert.Equal(args.Expected, shown);
        // The pot counts as finished exactly when the last portion is out, though its last picture
        // may have been showing for some time.
        Assert.True(big!.IsFinished);
    }, (Portions: portions, Expected: expected));

    /// <summary>A ladle over a big pot and three one-portion small pots, the bowl's contacts driven by hand.</summary>
    private sealed class Kitchen
    {
        public SpoonBodyController Ladle = new() { StateId = "ladle", treshold = 0.01f, dragSpeed = 300, moveBackSpeed = 1 };

        public BigPotController Big = new();

        /// <summary>
        /// Pots and PotColliders are filled in the same loop, so one index names the same bowl in
        /// both.
        /// </summary>
        public List<SmallPotController> Pots = [];

        public Collider BigCollider = null!;

        public List<Collider> PotColliders = [];

        /// <summary>
        /// With single true a bowl has one food object that moves; otherwise it also gets a list of
        /// pictures to switch between.
        /// </summary>
        public Kitchen(EngineFixture f, bool single = true)
        {
            CareKit.Load(f, s =>
            {
                BigCollider = s.Add(new SceneObject("Big pot") { Components = { new BoxCollider { Size = Vec2.One, IsTrigger = true }, Big } }).GetComponent<Collider>()!;
                for (var i = 0; i < 3; i++)
                {
                    var food = new SceneObject("Food " + i);
                    var pot = new SmallPotController { liquidGameObject = food, moveSpeed = 100, isSingleInner = single };
                    if (!single)
                    {
                        // Two pictures make one portion, since the first stands for the empty
                        // bowl.
                        pot.liquidGameObjects = [new SceneObject("Empty"), new SceneObject("Full")];
                    }
                    var obj = s.Add(new SceneObject("Bowl " + i) { Components = { new BoxCollider { Size = Vec2.One, IsTrigger = true }, pot }, Children = { food } });
                    obj.Transform.LocalPosition = new Vec3(3 * (i + 1), 0, 0);
                    Pots.Add(pot);
                    PotColliders.Add(obj.GetComponent<Collider>()!);
                }
                var bowl = new SpoonController();
                var thing = CareKit.Thing("ladle", new Vec3(0, 3, 0), Ladle);
                thing.Add(bowl);
                Ladle.spoonRoot = thing;
                Ladle.spoonBody = bowl;
                Ladle.sourcePotController = Big;
                Ladle.destPotsControllers = Pots;
                s.Add(thing);
                CareKit.Runner(s, ("ladle", "ladle"));
            });
            // Lets the scene start and the runner enter the ladle's state before a test makes its
            // first contact.
            f.Step(2);
        }

        public void Dip(EngineFixture f)
        {
            // The step between entering and leaving lets the ladle fill while the bowl is still
            // inside the pot.
            Ladle.spoonBody.OnTriggerEnter(BigCollider);
            f.Step();
            Ladle.spoonBody.OnTriggerExit(BigCollider);
        }

        public void Over(EngineFixture f, int pot)
        {
            // Leaves the bowl over the pot on purpose. The caller must follow with Leave before
            // the next Dip, or the contact stays open.
            Ladle.spoonBody.OnTriggerEnter(PotColliders[pot]);
            f.Step();
        }

        public void Leave(int pot) => Ladle.spoonBody.OnTriggerExit(PotColliders[pot]);
    }

    /// <summary>
    /// The third dip empties the big pot but does not finish the ladle, because the portion is
    /// still in it. Only the third pour completes the state.
    /// </summary>
    [Fact]
    public void ThreePotsOfOnePortionTakeThreeDipsAndTheStateFinishesOnTheThirdPour() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var k = new Kitchen(f);
        // Nothing in Kitchen sets this number: it is the sum of what the three bowls take, one
        // portion each.
        Assert.Equal(3, k.Big.maxLevel);
        for (var pot = 0; pot < 3; pot++)
        {
            k.Dip(f);
            Assert.True(k.Ladle.Filled);
            Assert.Equal(pot == 2, k.Big.IsFinished);
            Assert.False(k.Ladle.IsFinished);
            k.Over(f, pot);
            Assert.False(k.Ladle.Filled);
            k.Leave(pot);
            CareKit.StepUntil(f, () => !k.Ladle._isMoving);
        }
        Assert.True(k.Ladle.IsFinished);
        CareKit.StepUntil(f, () => CareKit.Lines(f, "Object ladle has finished state ladle").Count > 0);
        f.Step(10);
        // In their full state the foods rest at height 0, which they must reach and keep after the
        // report.
        Assert.All(k.Pots, static p => Assert.Equal(0, p.liquidGameObject!.Transform.Position.Y, 6));
    });

    /// <summary>
    /// The bowl pours into a pot and so makes it unavailable while still above it. Leaving must
    /// clear the contact even though that pot no longer accepts food.
    /// </summary>
    [Fact]
    public void APotThatFilledUnderTheBowlIsNoLongerCountedOnceTheBowlLeavesIt() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var k = new Kitchen(f);
        k.Dip(f);
        k.Over(f, 0);
        Assert.False(k.Pots[0].IsAvailable());
        k.Leave(0);
        Assert.False(k.Ladle.spoonBody.isAboveDestinationPot);
        CareKit.StepUntil(f, () => !k.Ladle._isMoving);
        k.Dip(f);
        // If the old contact were still counted, the freshly filled ladle could pour although it
        // is over no pot. Five steps give that time to show, and the portion must then go to the
        // second pot.
        f.Step(5);
        Assert.True(k.Ladle.Filled);
        Assert.Equal(0, k.Pots[1].CurrentIteration);
        k.Over(f, 1);
        Assert.Equal(1, k.Pots[1].CurrentIteration);
    });

    /// <summary>
    /// Repeats the capacity checks in picture mode, where the number of pictures and not a moving
    /// level decides how much a bowl takes.
    /// </summary>
    [Fact]
    public void APotInPictureModeOfTwoPicturesTakesOnePortionAndShowsItsSecond() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var k = new Kitchen(f, single: false);
        Assert.Equal(3, k.Big.maxLevel);
        k.Dip(f);
        k.Over(f, 0);
        Assert.Equal(1, k.Pots[0].CurrentIteration);
        Assert.False(k.Pots[0].IsAvailable());
    });
}
