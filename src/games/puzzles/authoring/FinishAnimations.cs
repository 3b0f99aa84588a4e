using System.Collections.Generic;
using Pello.Engine;
using Pello.Engine.Ui;

namespace Minigames.Puzzles.Scripts;

/// <summary>
/// The jigsaw's finished pictures coming alive: the picture's still scene with its subject's rig over it at the
/// same place and scale, playing the picture's loop. Each loop follows the drawings' guide: who waves, wags, bobs
/// or turns, and the happy face of the picture's character.
/// </summary>
internal static class FinishAnimations
{
    public const string Clip = "finish";

    /// <summary>Seconds of one loop.</summary>
    public const double Length = 2.4;

    /// <summary>Where in the board's sorting the rig draws: over the still scene.</summary>
    private const int RigOrder = 5;

    /// <summary>The finish of <paramref name="picture"/>, placed at the middle of the board's picture.</summary>
    public static Template Of(string picture) => new("Finish " + picture, () =>
    {
        var file = PuzzlesArt.PictureFile(picture);
        var art = VectorArt.Load(file);
        var size = PuzzlesArt.PictureSize * PuzzlesArt.BoardScale;
        var root = UiTree.Node("Finish").Size(size.X, size.Y).With(
            UiTree.Node("Scene").Size(size.X, size.Y).Attach(new ArtPicture { Art = art?.Part("scene"), RaycastTarget = false }));
        if (art is null || CutoutRig.Build(file, 1 / PuzzlesArt.BoardScale) is not { } rig)
        {
            return root;
        }
        var pivot = art.PivotOf("subject") ?? (PuzzlesArt.PictureSize / 2);
        var holder = new SceneObject("Subject");
        holder.Transform.LocalPosition = new Vec3((pivot.X - (PuzzlesArt.PictureSize.X / 2)) * PuzzlesArt.BoardScale, ((PuzzlesArt.PictureSize.Y / 2) - pivot.Y) * PuzzlesArt.BoardScale, 0);
        var renderer = rig.GetComponent<CutoutRig>()!;
        renderer.SortingLayer = PuzzlesLayers.Boards;
        renderer.Order = RigOrder;
        rig.Add(new CutoutPlayer { Animations = [Loop(picture, art)], Loop = true, AnimationName = Clip });
        holder.Add(rig);
        root.Add(holder);
        return root;
    });

    /// <summary>The picture's loop: its parts' swings, its bob, and the alternatives it shows.</summary>
    private static AnimationClip Loop(string picture, VectorArt art)
    {
        var clip = new AnimationClip(Clip) { Length = Length, WrapMode = WrapMode.Loop };
        foreach (var (part, degrees, phase) in Swings(picture))
        {
            if (art.Has(part))
            {
                clip.Animate(PathOf(art, part), ClipProperty.Turn, Swing(degrees, phase));
            }
        }
        if (picture == "train")
        {
            foreach (var (wheel, turns) in new[] { ("wheel_1", 3.0), ("wheel_2", 3.0), ("wheel_3", 2.0), ("wheel_4", 2.0), ("wheel_5", 3.0) })
            {
                clip.Animate(PathOf(art, wheel), ClipProperty.Turn, Curve.Linear(0, 0, Length, -360 * turns));
            }
        }
        if (Bob(picture) is var bob and > 0)
        {
            clip.Animate(string.Empty, ClipProperty.PositionY, Curve.Smooth((0, 0), (Length / 4, bob * PuzzlesArt.BoardScale), (Length / 2, 0), (Length * 3 / 4, bob * PuzzlesArt.BoardScale), (Length, 0)));
        }
        foreach (var shown in new[] { "eyes_happy", "mouth_open" })
        {
            Show(clip, art, shown);
        }
        if (picture == "lighthouse" && art.Has("wings_up") && art.Has("wings_down"))
        {
            clip.AnimateActive(PathOf(art, "wings_up"), (0, true), (0.2, false), (0.4, true), (0.6, false), (0.8, true), (1.0, false), (1.2, true), (1.4, false), (1.6, true), (1.8, false), (2.0, true), (2.2, false));
            clip.AnimateActive(PathOf(art, "wings_down"), (0, false), (0.2, true), (0.4, false), (0.6, true), (0.8, false), (1.0, true), (1.2, false), (1.4, true), (1.6, false), (1.8, true), (2.0, false), (2.2, true));
        }
        return clip;
    }

    /// <summary>The parts that swing either way, how far (degrees) and how late in the loop (a share of it).</summary>
    private static IEnumerable<(string Part, double Degrees, double Phase)> Swings(string picture) => picture switch
    {
        "penguin" => [("forearm_r", 30, 0), ("head", 8, 0.25), ("muff_l", 5, 0.25), ("muff_r", 5, 0.25), ("fish", 25, 0.1)],
        "bear" => [("forearm_r", 8, 0), ("forearm_l", 30, 0.2), ("head", 8, 0.5), ("fish", 25, 0.1)],
        "balloon" => [("basket", 6, 0), ("forearm_r", 15, 0.3)],
        "train" => [("puff_1", 8, 0), ("puff_2", 8, 0.3), ("puff_3", 8, 0.6)],
        "hedgehog" => [("body", 6, 0), ("apple_1", 10, 0.1), ("apple_2", 10, 0.4), ("apple_3", 10, 0.7), ("leg_l", 10, 0), ("leg_r", 10, 0.5)],
        "fox" => [("tail", 15, 0), ("body", 6, 0.25), ("head", 10, 0.5), ("ear_l", 10, 0.2), ("ear_r", 10, 0.7), ("leaf_1", 30, 0), ("leaf_2", 30, 0.4), ("leaf_3", 30, 0.7)],
        "snowman" => [("body", 5, 0), ("arm_r", 20, 0.1), ("arm_l", 15, 0.6), ("head", 8, 0.3), ("hat", 15, 0.3), ("scarf_tail", 10, 0.5)],
        "lighthouse" => [("beams", 25, 0), ("boat", 6, 0.3), ("gull", 10, 0.6)],
        _ => [],
    };

    /// <summary>How far the whole subject bobs, file units.</summary>
    private static double Bob(string picture) => picture switch
    {
        "balloon" => 20,
        "hedgehog" => 30,
        "fox" => 14,
        _ => 0,
    };

    private static Curve Swing(double degrees, double phase)
    {
        var t = phase * Length;
        var q = Length / 4;
        return Curve.Smooth((0, Wave(-t, degrees)), (q, Wave(q - t, degrees)), (2 * q, Wave((2 * q) - t, degrees)), (3 * q, Wave((3 * q) - t, degrees)), (Length, Wave(Length - t, degrees)));
    }

    private static double Wave(double time, double degrees) => degrees * System.Math.Sin(time / Length * 2 * System.Math.PI);

    /// <summary>Shows <paramref name="id"/> and hides the others of its set, when the picture has it.</summary>
    private static void Show(AnimationClip clip, VectorArt art, string id)
    {
        if (!art.Has(id))
        {
            return;
        }
        foreach (var other in art.AlternativesBeside(id))
        {
            clip.AnimateActive(PathOf(art, other), (0, other == id));
        }
    }

    /// <summary>A part as animations find it: by its id.</summary>
    private static string PathOf(VectorArt art, string id) => art.Has(id) ? id : string.Empty;
}
