using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo;

namespace Project;

/// <summary>
/// The end of a game: a big golden star on a turning sunburst drops into the middle of the screen while confetti
/// bursts up from both lower corners and flutters down, then the star rises away. The confetti flies in the
/// world, in front of the scene camera, so it is made to the camera's view when the congratulation starts.
/// </summary>
internal static class CongratulationTemplate
{
    public const string Name = "Congratulations";

    private const int SortingOrder = 20;
    private const string ConfettiLayer = "Congratulation";
    private const double SlideSeconds = 0.45;
    private const double BurstSize = 560;
    private const double StarSize = 300;

    /// <summary>The confetti's flight in screen pixels: thrown up hard, falling softly.</summary>
    private const double ThrowSpeedMin = 900;
    private const double ThrowSpeedMax = 1500;
    private const double Fall = -1100;
    private const double SpinPerFrame = -0.35;
    private const int PiecesPerShape = 9;
    private const double ConeAngle = 18;
    private const double Tilt = 24;

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var left = Popper("Left", -1);
        var right = Popper("Right", 1);
        var piece = UiTree.Node("Star").Anchor(0.5, 0.5).Size(BurstSize, BurstSize).Attach(
            new PositionTween { From = new Vec3(0, Screen.Height, 0), To = Vec3.Zero, Duration = SlideSeconds, Ease = Ease.OutBack },
            new CongratulationsAnimations { _particalSystems = [.. left.GetComponentsInChildren<ParticleSystem>(includeInactive: true), .. right.GetComponentsInChildren<ParticleSystem>(includeInactive: true)], congratulationSound = Tolvo.Audio.AudioControllerBase.GetSound(SoundIds.ConfettiPop) }).With(
            UiTree.Node("Burst").Stretch().Attach(new ArtPicture { Art = FurnitureArt.Part(FurnitureArt.DialogFile, "star_burst"), RaycastTarget = false }, new EndlessRotation { speed = new Vec3(0, 0, SpinPerFrame) }),
            UiTree.Node("BigStar").Anchor(0.5, 0.5).Size(StarSize, StarSize).Attach(new ArtPicture { Art = FurnitureArt.Part(FurnitureArt.UiFile, "star_full"), RaycastTarget = false }));
        piece.Transform.LocalPosition = new Vec3(0, Screen.Height, 0);
        var controller = new CongratulationsAnimationsController { _animations = [piece.GetComponent<CongratulationsAnimations>()!] };
        return new SceneObject(Name)
        {
            Components = { controller },
            Children =
            {
                UiTree.Canvas("Canvas", SortingOrder).With(piece),
                new SceneObject("Confetti") { Components = { new ScreenSpaceEffect { FallPixels = Fall } }, Children = { left, right } },
            },
        };
    }

    /// <summary>A corner popper: one emitter per confetti shape, aimed up and in, off until the piece shows it.</summary>
    private static SceneObject Popper(string name, int side)
    {
        var popper = new SceneObject(name);
        popper.Transform.LocalPosition = new Vec3(side * Screen.Width / 2, -Screen.Height / 2, 0);
        // Aimed up and in, towards the middle of the screen.
        popper.Transform.LocalRotation = side * Tilt;
        for (var shape = 1; shape <= 6; shape++)
        {
            var id = "confetti_" + shape;
            var system = new ParticleSystem
            {
                Sprite = FurnitureArt.Part(FurnitureArt.DialogFile, id)?.ToSprite(1, 1),
                Loop = false,
                PlayOnEnable = false,
                RateOverTime = 0,
                Bursts = { new ParticleBurst(0, PiecesPerShape) },
                StartLifetime = new ValueRange(2.2, 3),
                StartSize = new ValueRange(34, 52),
                StartSpeed = new ValueRange(ThrowSpeedMin, ThrowSpeedMax),
                StartRotation = new ValueRange(0, 360),
                AngularSpeed = new ValueRange(-360, 360),
                Shape = ParticleShape.Cone,
                ConeAngle = ConeAngle,
                ShapeRadius = 40,
                Space = SimulationSpace.Local,
                SortingLayer = ConfettiLayer,
                ColorOverLifetime = new ColorGradient((0, Color.White), (0.8, Color.White), (1, new Color(1, 1, 1, 0))),
            };
            popper.Add(new SceneObject(id) { Components = { system } }.Hidden());
        }
        return popper;
    }
}
