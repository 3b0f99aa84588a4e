using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// An obstacle: it shows one of its variants, drawn at random when it comes in, and comes in with the scroll. The
/// plane that runs into it bumps: the variant's sound, the character is sad, and the plane slows to the rules'
/// least speed; the wall (variant 1) stops it instead, until the plane has left the wall or the wall is gone. It
/// is removed once it is a screen width past the left edge. A paused session holds it.
/// </summary>
public sealed class vq_AirplaneObstacle : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>The tag of each variant, by which a bomb finds and clears them.</summary>
    public const string ObstacleTag = "obstacle";

    public const int WallVariant = 1;

    /// <summary>Where a bump's stars come, from the plane's middle: at its nose.</summary>
    private static readonly Vec3 BumpPlace = new(90, 10, 0);

    /// <summary>The variants, each with its own collider, all hidden until one is drawn.</summary>
    public SceneObject[] obstacles = [];

    /// <summary>The stars of a bump, when set: made where the plane bumps.</summary>
    public Template? bumpPoof;

    private vq_AirplaneGameRules? _rules;

    private bool _isWall;

    /// <summary>The shown wall holds the plane stopped.</summary>
    private bool _holding;

    public bool IsWall => _isWall;

    /// <summary>The index of the variant shown: the first active one; -1 when none is left.</summary>
    public int Shown
    {
        get
        {
            for (var i = 0; i < obstacles.Length; i++)
            {
                if (obstacles[i].IsAlive() && obstacles[i].ActiveSelf)
                {
                    return i;
                }
            }
            return -1;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<vq_Penguin>() is null || _rules is null)
        {
            return;
        }
        var shown = Shown;
        if (shown >= 0 && shown < PlaneSoundIds.Obstacles.Length)
        {
            AudioController.PlaySound(PlaneSoundIds.Obstacles[shown], StreamGroup.FX);
        }
        if (_isWall)
        {
            _rules.Stop();
            _holding = true;
        }
        else
        {
            _rules.Decelerate(false);
        }
        PelloNewAnimator.Instance?.PlaySadAnim();
        other.GetComponent<PenguinLook>()?.Bumped();
        bumpPoof?.Instantiate(other.Transform.Position + BumpPlace, 0);
    }

    public void OnTriggerExit(Collider other)
    {
        if (_isWall && other.GetComponent<vq_Penguin>() is not null)
        {
            Release();
        }
    }

    /// <summary>Draws the variant, switches off the others' colliders and shows it.</summary>
    protected override void OnFirstFrame()
    {
        _rules = vq_basicGameRules.inst as vq_AirplaneGameRules;
        if (obstacles.Length == 0)
        {
            return;
        }
        var chosen = Runtime.Current.Device.Random.Next(obstacles.Length);
        for (var i = 0; i < obstacles.Length; i++)
        {
            if (i == chosen)
            {
                continue;
            }
            foreach (var collider in obstacles[i].GetComponentsInChildren<Collider>(includeInactive: true))
            {
                collider.Enabled = false;
            }
            obstacles[i].SetActive(false);
        }
        _isWall = chosen == WallVariant;
        obstacles[chosen].SetActive(true);
    }

    protected override void OnFrame()
    {
        // A wall cleared by a bomb ends its hold, for no leaving follows a collider that is gone.
        if (_holding && !obstacles[WallVariant].IsAlive())
        {
            Release();
        }
        if (Gameplay.Paused || _rules is null)
        {
            return;
        }
        var place = Transform.Position;
        Transform.Position = place with { X = place.X - (_rules.CurrentSpeed * _rules.screenWidth * Time.DeltaTime) };
        if (Transform.Position.X < -_rules.screenWidth)
        {
            Object.Destroy();
        }
    }

    private void Release()
    {
        _holding = false;
        _rules?.ResetStop();
    }
}
