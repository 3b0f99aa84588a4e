using System;
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// Puts Pello's card in her right hand and has her hold it up. On its first frame the card goes into her curled
/// hand, upright, its stick's grip on her hand's point, and follows the hand from then on. After her animations
/// each frame her right arm is turned towards the holding pose (arm 40°, forearm 60°, the curled hand) by how far
/// the card is up, read from the opacity of its <see cref="board"/>: she raises the card into sight, keeps her arm
/// so while it stands and lowers it as it goes.
/// </summary>
public sealed class PelloCardGrip : Component
{
    /// <summary>The holding pose's turns, degrees counter-clockwise.</summary>
    public const double ArmTurn = 40;
    public const double ForearmTurn = 60;

    /// <summary>Her hand's point in the holding pose and her feet, in her drawing's units (y down).</summary>
    public static readonly Vec2 HandPoint = new(583, 428);
    public static readonly Vec2 Feet = new(400, 770);

    private const string Arm = "arm_r";
    private const string Forearm = "forearm_r";
    private const string Hand = "hand_r";
    private const string GrippingHand = "hand_r_rest";

    /// <summary>The card's board, which its animator makes opaque (up) or clear (down).</summary>
    public Renderer? board;

    private CutoutPart? _arm;
    private CutoutPart? _forearm;
    private CutoutPart? _hand;
    private CutoutPart? _gripping;

    /// <summary>How far the card is up, 0 to 1.</summary>
    public double Raised => board is null ? 0 : Math.Clamp(board.Color.A, 0, 1);

    protected override void OnFirstFrame()
    {
        if (PelloNewAnimator.Instance?.animator?.GetComponent<CutoutRig>() is not { } rig)
        {
            return;
        }
        _arm = rig.Part(Arm)?.GetComponent<CutoutPart>();
        _forearm = rig.Part(Forearm)?.GetComponent<CutoutPart>();
        _hand = rig.Part(Hand)?.GetComponent<CutoutPart>();
        _gripping = rig.Part(GrippingHand)?.GetComponent<CutoutPart>();
        if (_hand is null)
        {
            return;
        }
        Hold(1);
        var grip = (HandPoint - Feet) / PelloRig.PixelsPerUnit;
        Transform.Position = new Vec3(rig.Transform.TransformPoint(new Vec2(grip.X, -grip.Y)), Transform.Position.Z);
        Transform.Rotation = 0;
        Object.SetParent(_hand.Object, keepWorldPlacement: true);
    }

    protected override void OnLateFrame()
    {
        var raised = Raised;
        if (raised > 0)
        {
            Hold(raised);
        }
    }

    /// <summary>Her arm turned <paramref name="share"/> of the way from where her animation put it to the holding pose.</summary>
    private void Hold(double share)
    {
        Turn(_arm, ArmTurn, share);
        Turn(_forearm, ForearmTurn, share);
        Turn(_hand, 0, share);
        if (share >= 0.5)
        {
            _gripping?.Show(true);
        }
    }

    private static void Turn(CutoutPart? part, double pose, double share)
    {
        if (part is not null)
        {
            var now = part.Transform.LocalRotation;
            part.Turn(now + ((pose - now) * share));
        }
    }
}
