/*
 * Builds the congratulation as a root with one child. The child holds the particle system and the
 * component that lists it, and the root's controller lists that component in turn, so control can
 * pass from root to particles. Enabling the object starts no particles, since they wait to be
 * played.
 */
using Minigames.Numerals.Scripts.Animation;
using Pello.Engine;

namespace Minigames.Forms.Scripts;

/// <summary>A round's congratulation: a shower of golden twinkles over the sitting room, in the middle of the screen.</summary>
internal static class CongratulationTemplate
{
    /// <summary>
    /// The second burst, 0.35 seconds after the first, has half as many, so one play emits 36 + 18
    /// = 54.
    /// </summary>
    private const int Twinkles = 36;
    /// <summary>
    /// A quarter of this is the emitting circle's radius, 260 / 4 = 65; the start speed carries
    /// twinkles beyond it.
    /// </summary>
    private const double Spread = 260;

    /// <summary>A twinkle's sprite is one world unit across; the particles give it its size.</summary>
    private const double SparklePixelsPerUnit = 100;

    public static Template Create() => new("Congratulation", static () =>
    {
        // If the drawing is not found, the sprite stays null and the rest is still built.
        var sparkle = ShapesArt.Part(ShapesArt.Props, "sparkle")?.ToSprite(1, SparklePixelsPerUnit);
        var particles = new ParticleSystem
        {
            Sprite = sparkle,
            Loop = false,
            PlayOnEnable = false,
            Duration = 1,
            RateOverTime = 0,
            Bursts = [new ParticleBurst(0, Twinkles), new ParticleBurst(0.35, Twinkles / 2)],
            StartLifetime = new ValueRange(1.2, 2),
            StartSpeed = new ValueRange(180, 420),
            StartSize = new ValueRange(36, 80),
            AngularSpeed = new ValueRange(-90, 90),
            Gravity = new Vec2(0, -260),
            Shape = ParticleShape.Circle,
            ShapeRadius = Spread / 4,
            SortingLayer = ShapesLayers.Hints,
        };
        var piece = new SceneObject("Twinkles") { Components = { particles, new CongratulationsAnimations { _particalSystems = [particles], _coefMainDuration = 2 } } };
        piece.SetActive(true);
        var root = new SceneObject("Congratulation") { Components = { new CongratulationsAnimationsController { _animations = [piece.GetComponent<CongratulationsAnimations>()!] } }, Children = { piece } };
        root.Transform.LocalPosition = new Vec3(0, 40, 0);
        return root;
    });
}
