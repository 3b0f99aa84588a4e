/*
 * Builds the node trees of pickups and jars, wrapped as templates whose build functions run when
 * an instance is wanted. Child names come from constants of BerriesController and JarController,
 * so the trees and those controllers agree on them. Jars also share one animator controller, made
 * on first use, whose clips turn the child named Body; the jar's moving pieces must therefore stay
 * under that node.
 */
using Games.RoundFrame;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Games.PelloBerries;

/// <summary>The berry game's pickups and jars as templates, and the jar's shake.</summary>
internal static class BerriesTemplates
{
    private const string Body = "Body";

    /// <summary>
    /// Filled by the first jar built and reused by later ones; each jar has its own Animator on the
    /// shared controller.
    /// </summary>
    private static AnimatorController? _shake;

    /// <summary>The pickup of a kind: button and canvas group on the root, the model, its glow, a flare, and the carrot's pulled look.</summary>
    public static Template Pickup(BerryTypes kind, bool golden) => new(kind + (golden ? " Golden" : ""), () => BuildPickup(kind, golden));

    public static Template Jar(BerryTypes kind) => new(kind + " Jar", () => BuildJar(kind));

    public static SceneObject Picture(string name, ArtPart? art, Vec2 size, bool hits = false) => RoundScene.Picture(name, art, size, hits);

    private static SceneObject BuildPickup(BerryTypes kind, bool golden)
    {
        var size = BerriesArt.PictureSize(kind);
        // A square 1.3 times the longer side, so a long picture is covered too: the 80 by 300
        // carrot gets 390 by 390.
        var glowSize = new Vec2(System.Math.Max(size.X, size.Y) * 1.3, System.Math.Max(size.X, size.Y) * 1.3);
        var root = UiTree.Node(kind.ToString()).Attach(new Button(), new CanvasGroup()).Size(size.X, size.Y);
        if (golden)
        {
            root.Add(Picture("Halo", BerriesArt.Part("halo"), glowSize));
        }
        root.Add(Picture(BerriesController.GlowName, BerriesArt.Part("pickup_glow"), glowSize));
        var model = Picture(BerriesController.MainModelName, BerriesArt.Picture(kind), size, hits: true);
        if (kind == BerryTypes.Carrot)
        {
            // The carrot in its bed shows its shoulder at the spawn point; pulled, the whole carrot hangs there.
            model.Rect().Pivot = new Vec2(0.5, 0.5);
            root.Add(model);
            var full = Picture(BerriesController.CarrotFullName, BerriesArt.Part("carrot_full"), size, hits: true);
            // The pulled look starts hidden; both carrot pictures share one size and take hits.
            full.SetActive(false);
            root.Add(full);
        }
        else
        {
            root.Add(model);
        }
        // Up and right of the middle: a 100 by 100 berry has its flare at (30, 35).
        var flare = Picture(BerriesController.FlareName, BerriesArt.Part("flare"), new Vec2(70, 70)).At(size.X * 0.3, size.Y * 0.35);
        root.Add(flare);
        return root;
    }

    private static SceneObject BuildJar(BerryTypes kind)
    {
        var size = BerriesArt.JarSize;
        var jam = Picture(JarController.JamName, BerriesArt.Part("jam"), BerriesArt.JamSize);
        var jamRect = jam.Rect();
        // The pivot is at the jam's foot, so a change of height or vertical scale keeps the foot
        // in place. In a jar 168 tall the foot stands at -84 + 10 = -74, and the full jam reaches
        // 34.
        jamRect.Pivot = new Vec2(0.5, 0);
        jamRect.LocalPosition = new Vec3(0, -size.Y / 2 + 10, 0);
        jam.GetComponent<ArtPicture>()!.Color = BerriesArt.Jam(kind);
        var label = Picture("Label", BerriesArt.Picture(kind), BerriesArt.PictureSize(kind) * (kind == BerryTypes.Carrot ? 0.2 : 0.5)).At(0, -20);
        if (kind == BerryTypes.Carrot)
        {
            // The carrot's label is the whole carrot, sized on its own at 26 by 96 and tilted by
            // 60 to lie across the jar.
            label.GetComponent<ArtPicture>()!.Art = BerriesArt.Part("carrot_full");
            label.Rect().SizeDelta = new Vec2(26, 96);
            label.Rect().LocalPosition = new Vec3(0, -20, 0);
            label.Rect().LocalRotation = 60;
        }
        // The order stacks the jam between the back and front glass, with the label on top.
        var body = UiTree.Node(Body).Size(size.X, size.Y).With(
            Picture("Back", BerriesArt.Part("jar_back"), size, hits: true),
            jam,
            Picture("Front", BerriesArt.Part("jar_front"), size),
            label);
        // The glow is a sibling of the body, so it stays still while the body wobbles.
        return UiTree.Node(kind + " Jar").Attach(new CanvasGroup(), new Animator { Controller = Shake }).Size(size.X, size.Y).With(
            Picture(JarController.GlowName, BerriesArt.Part("jar_glow"), size * 1.35),
            body);
    }

    private static AnimatorController Shake => _shake ??= BuildShake();

    /// <summary>The jar stands still, and wobbles side to side for half a second at the trigger.</summary>
    private static AnimatorController BuildShake()
    {
        var controller = new AnimatorController().AddTrigger(JarController.ShakeTrigger);
        var still = new AnimationClip("still") { WrapMode = WrapMode.Loop, Length = 1 };
        still.Animate(Body, ClipProperty.Turn, Curve.Constant(0));
        var wobble = new AnimationClip("shake") { Length = 0.5 };
        wobble.Animate(Body, ClipProperty.Turn, Curve.Smooth((0, 0), (0.08, 12), (0.2, -12), (0.32, 8), (0.42, -5), (0.5, 0)));
        var idle = controller.AddState("still", still);
        var shake = controller.AddState("shake", wobble);
        // AllowSelf lets a trigger during the wobble start it over; without it a second berry
        // landing within the half second would not restart the shake.
        controller.AnyState.AddTransition(shake).When(JarController.ShakeTrigger).AllowSelf();
        shake.AddTransition(idle).AfterExitTime(1);
        return controller;
    }
}
