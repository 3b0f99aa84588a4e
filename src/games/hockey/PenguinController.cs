using Pello.Engine;
using Project;
using Tolvo.Audio;
using Zarn.Dorvik.Hockey;

namespace Games.PelloHockey;

/// <summary>
/// The penguin goalkeeper: he skates up and down in front of the gate, ever faster up to twice his speed, and saves
/// the pucks he meets. Every snowball that hits him scores; the third stuns him for a while, standing still and
/// letting pucks through.
/// </summary>
public sealed class PenguinController : Component, IGameplayElement, ICollisionBeginHandler, ITriggerEnterHandler
{
    public const string KickTrigger = "kick";
    public const string FirstHitTrigger = "hit_01";
    public const string SecondHitTrigger = "hit_02";
    public const string ThirdHitTrigger = "hit_03";

    /// <summary>Seconds the third snowball stuns him.</summary>
    public const float StunSeconds = 5;

    /// <summary>Hits that stun him.</summary>
    public const int HitsToStun = 3;

    /// <summary>Written at each turn of his patrol, for the skates' scrape.</summary>
    public const string TurnLog = "SOUND TRIGGER - скребок коньков пингвина";

    public float pointA = -200;
    public float pointB = 200;
    public float speed;
    public float addSpeed = 10;
    public float _nominalSpeed;
    public Vec3 target;
    public HockeyGameParameters? _gameSettings;
    public Transform? penguinTransform;
    public float wait;
    public float time;
    public bool ifWait;
    public BoxCollider? penguinCollider;
    public GamaeManager? gamaeManager;
    public Animator? penguinAnimator;
    public AudioSource? audioSource;
    public SoundController? soundController;
    public GameSettings? settings;
    public int countHit;

    public void SetPosition(Vec3 position) => (penguinTransform ?? Transform).LocalPosition = position;

    public Vec3 GetPosition() => (penguinTransform ?? Transform).LocalPosition;

    public void SetCountHitSnowBall(int count) => countHit = count;

    public bool GetIfWait() => ifWait;

    public void GameStart(IGameplayContext context) => countHit = 0;

    public void GameUpdate(IGameplayContext context)
    {
        if (Manager?.GetStateGame() != StateGame.GAME || Gameplay.Paused)
        {
            return;
        }
        if (Time.GameTime < time + wait)
        {
            return;
        }
        ifWait = false;
        if (penguinCollider is { IsTrigger: true })
        {
            EnablePenguinCollider(false);
        }
        var own = penguinTransform ?? Transform;
        var y = own.LocalPosition.Y;
        if (y == pointA || y == pointB)
        {
            target = target with { Y = y == pointA ? pointB : pointA };
            Log.Info(TurnLog);
        }
        AddPercentSpeed(_gameSettings?.pinguinSpeedIncrease ?? 0);
        own.LocalPosition = Vec3.MoveTowards(own.LocalPosition, target, speed * Time.DeltaTime);
    }

    public void GameFinish(IGameplayContext context)
    {
    }

    /// <summary>A snowball that hits him counts; a puck he meets is saved.</summary>
    public void OnCollisionBegin(Contact contact)
    {
        switch (contact.Other.GetComponent<PuckController>()?.GetTypeObject())
        {
            case PuckController.TypeObject.SNOWBALL:
                AudioController.PlaySound(HockeySounds.SnowballHit, StreamGroup.FX);
                Hit();
                Manager?.AddChangeSavedScore();
                break;
            case PuckController.TypeObject.PUCK or PuckController.TypeObject.GOLD_PUCK:
                AudioController.PlaySound(HockeySounds.Save, StreamGroup.FX);
                penguinAnimator?.SetTrigger(KickTrigger);
                break;
        }
    }

    /// <summary>While he is stunned his collider is a trigger: snowballs still hit him, pucks pass.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (penguinCollider is not { IsTrigger: true } || other.GetComponent<PuckController>() is not { typeObject: PuckController.TypeObject.SNOWBALL })
        {
            return;
        }
        Hit();
        Manager?.AddChangeSavedScore();
        other.Object.Destroy();
    }

    protected override void OnCreated()
    {
        ObjectRiferences.penguinController = this;
        audioSource = GetComponent<AudioSource>();
        penguinAnimator = GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void OnEnabled() => Gameplay.AddElement(this);

    protected override void OnDisabled() => Gameplay.RemoveElement(this);

    protected override void OnFirstFrame()
    {
        settings = ObjectRiferences.settings?.GetGameSettings();
        gamaeManager = ObjectRiferences.gamaeManager;
        penguinCollider = GetComponent<BoxCollider>();
        penguinTransform = Transform;
        var place = Transform.LocalPosition;
        target = new Vec3(place.X, pointA, place.Z);
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as HockeyGameParameters;
        if (_gameSettings is not null)
        {
            speed = _nominalSpeed = _gameSettings.pinguinSpeed;
        }
    }

    private GamaeManager? Manager => gamaeManager.IsAlive() ? gamaeManager : ObjectRiferences.gamaeManager;

    private void EnablePenguinCollider(bool trigger)
    {
        if (penguinCollider is not null)
        {
            penguinCollider.IsTrigger = trigger;
        }
    }

    /// <summary>Speeds him up by <paramref name="fraction"/> of his nominal speed a second, up to twice it.</summary>
    private void AddPercentSpeed(float fraction)
    {
        var most = 2 * _nominalSpeed;
        if (speed < most)
        {
            speed = System.Math.Min(speed + (_nominalSpeed * fraction * (float)Time.DeltaTime), most);
        }
    }

    private void Hit()
    {
        countHit++;
        penguinAnimator?.SetTrigger(countHit switch
        {
            1 => FirstHitTrigger,
            2 => SecondHitTrigger,
            _ => ThirdHitTrigger,
        });
        var value = settings?.scoreValue ?? 0;
        if (countHit < HitsToStun)
        {
            Manager?.AddScore(value);
            return;
        }
        Manager?.AddScore(5 * value);
        HitSound(countHit);
        wait = StunSeconds;
        time = (float)Time.GameTime;
        ifWait = true;
        EnablePenguinCollider(true);
        countHit = 0;
    }

    /// <summary>The third hit rings out as he is stunned.</summary>
    private static void HitSound(int count)
    {
        if (count >= HitsToStun)
        {
            AudioController.PlaySound(HockeySounds.BonusTaken, StreamGroup.FX);
        }
    }
}
