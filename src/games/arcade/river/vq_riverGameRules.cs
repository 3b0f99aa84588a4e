using System;
using Games.PelloBerries.Core;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// The river game's rules. The river flows ever faster: its speed eases towards a wanted speed that grows each
/// second, an obstacle drops it to <see cref="minBearSpeed"/> and the wanted speed back to the base, and a speed
/// float lifts it above the wanted speed for a while. Every <see cref="spawnDistMax"/> of distance a thing is sent
/// down a lane that differs from the last one's: laundry or an obstacle by their weights, a speed float, clock or
/// honey whenever their timers on game time are due. The parallax layers follow the distance. The bear changes
/// lanes by the two buttons or by a vertical swipe right of them.
/// </summary>
public sealed class vq_riverGameRules : vq_basicGameRules
{
    /// <summary>The speed may change by at most one distance unit a second, each second.</summary>
    private const double MaxSpeedChange = 1;

    /// <summary>Screen units a swipe must travel up or down to change the lane.</summary>
    private const float SwipeThreshold = 10;

    /// <summary>Things enter this far right of the screen's width, in world units.</summary>
    private const double EntryMargin = 1.2;

    /// <summary>The speed counts as boosted while above the wanted speed by more than this share.</summary>
    private const float BoostedShare = 1.1f;

    private const string WrongTapLine = "SOUND TRIGGER - Тап не туда";

    /// <summary>The speed right after an obstacle.</summary>
    public float minBearSpeed = 0.1f;

    /// <summary>The lanes' world heights, bottom lane first.</summary>
    public float[] lanes = [];

    /// <summary>The template of one floating thing.</summary>
    public Template? riverObject;

    /// <summary>The up button; swipes count right of it.</summary>
    public SceneObject? buttonUp;

    /// <summary>The base speed, from the mode's record.</summary>
    public float normalBearSpeed;

    /// <summary>Seconds the speed takes to ease to the wanted speed, from the mode's record.</summary>
    public float restoreNormalSpeedTime = 1;

    /// <summary>The bear's lane.</summary>
    public int lane = 1;

    /// <summary>The vertical travel of the current swipe, screen units, a downward move positive.</summary>
    public float delta;

    /// <summary>Distance between two things sent down the river.</summary>
    public float spawnDistMax = 0.5f;

    /// <summary>The lane of the last thing sent.</summary>
    public int previousLane = -1;

    /// <summary>Set when a finger came down on the swiping area.</summary>
    public static bool isRightClickZone;

    /// <summary>The bonus timers, on game time: a speed float, a clock and honey each come when theirs is ready.</summary>
    public readonly Jvk_Timer _speedBonusTimer = new();

    public readonly Jvk_Timer _clockBonusTimer = new();

    public readonly Jvk_Timer _candyBonusTimer = new();

    private bool _firstHare = true;
    private bool _firstSquirrel = true;
    private bool _firstHedge = true;
    private vq_Bear? _bear;
    private float _lastSpawnPos;
    private float _currentPos;
    private float _currentSpeed;
    private float _currentAcceleration;
    private float _targetSpeed;
    private RiverGameParameters _gameSettings = new();
    private double _zoneNonSwipe;

    /// <summary>The river's speed now.</summary>
    public float CurrentSpeed => _currentSpeed;

    /// <summary>The speed the river eases towards.</summary>
    public float TargetSpeed => _targetSpeed;

    /// <summary>The distance travelled.</summary>
    public float CurrentPos => _currentPos;

    /// <summary>A speed float's burst still lasts.</summary>
    public bool Boosted => _currentSpeed > _targetSpeed * BoostedShare;

    public vq_Bear? Bear => _bear;

    /// <summary>The record of the mode being played.</summary>
    public RiverGameParameters GameSettings
    {
        get => _gameSettings;
        set => _gameSettings = value;
    }

    /// <summary>The screen x from which swipes count.</summary>
    public double ZoneNonSwipe => _zoneNonSwipe;

    /// <summary>Sends the bear to <paramref name="newLane"/>, kept within the lanes; a change of lane splashes.</summary>
    public void SwitchLane(int newLane, bool useSound = true)
    {
        _ = useSound;
        if (lanes.Length == 0)
        {
            return;
        }
        var clamped = Math.Clamp(newLane, 0, lanes.Length - 1);
        var changed = clamped != lane;
        lane = clamped;
        _bear?.MoveToLane(lanes[lane]);
        if (changed)
        {
            _bear?.GetComponent<BearLook>()?.Splash();
        }
    }

    public void MoveUp()
    {
        if (Gameplay.IsPlaying)
        {
            SwitchLane(lane + 1);
        }
    }

    public void MoveDown()
    {
        if (Gameplay.IsPlaying)
        {
            SwitchLane(lane - 1);
        }
    }

    /// <summary>A burst of speed: the wanted speed times the mode's boost.</summary>
    public void Accelerate() => _currentSpeed = _targetSpeed * _gameSettings.boostMultipler;

    /// <summary>A bump: the slowest speed, and the wanted speed back at the base.</summary>
    public void Decelerate()
    {
        _currentSpeed = minBearSpeed;
        _targetSpeed = normalBearSpeed;
    }

    /// <summary>Eases the speed towards the wanted speed, travels, and lets the wanted speed grow.</summary>
    public void UpdateSpeedAndPos(float deltaTime)
    {
        double velocity = _currentAcceleration;
        _currentSpeed = (float)Mathx.SmoothDamp(_currentSpeed, _targetSpeed, ref velocity, restoreNormalSpeedTime, MaxSpeedChange, deltaTime);
        _currentAcceleration = (float)velocity;
        _currentPos += _currentSpeed * deltaTime;
        _targetSpeed += normalBearSpeed * _gameSettings.accelaratioRate * deltaTime;
    }

    /// <summary>Sends one thing down a lane other than the last one's, of the kind the weights and the bonus timers call for.</summary>
    public void SpawnRiverObject()
    {
        if (lanes.Length == 0)
        {
            return;
        }
        var type = SpawnType();
        var laneIndex = SpawnLane();
        var item = riverObject?.Instantiate(new Vec3(Screen.Width + EntryMargin, lanes[laneIndex], 0), 0)?.GetComponent<vq_riverObject>();
        if (item is null)
        {
            return;
        }
        item.Init(type);
        AnnounceFirstOfKind(item);
    }

    /// <summary>Starts the session over, with the bonus timers armed again and the river back at its start and base speed.</summary>
    public override void reset()
    {
        base.reset();
        ArmTimers();
        _lastSpawnPos = 0;
        previousLane = -1;
        _currentPos = 0;
        _currentSpeed = _targetSpeed = normalBearSpeed;
        _currentAcceleration = 0;
    }

    public override void gameplay()
    {
        UpdateSpeedAndPos((float)Time.DeltaTime);
        if (_currentPos - _lastSpawnPos > spawnDistMax)
        {
            _lastSpawnPos = _currentPos;
            SpawnRiverObject();
        }
        vq_scrollableLayer.UpdateLayers(-_currentPos);
    }

    protected override void onCreated()
    {
        base.onCreated();
        isRightClickZone = false;
        _lastSpawnPos = spawnDistMax;
        _currentPos = 0;
    }

    protected override void onFirstFrame()
    {
        base.onFirstFrame();
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as RiverGameParameters ?? _gameSettings;
        ArmTimers();
        _bear = SceneObject.FindFirst<vq_Bear>();
        SwitchLane(lane);
        _currentSpeed = _targetSpeed = normalBearSpeed = _gameSettings.speed;
        restoreNormalSpeedTime = _gameSettings.boostTime;
        vq_scrollableLayer.UpdateLayers(-_currentPos);
        _zoneNonSwipe = SwipeZoneStart();
    }

    /// <summary>The finger, read once a frame while the rules are enabled, as touches that begin, move, end or are cancelled.</summary>
    protected override void OnFrame()
    {
        switch (Input.Phase)
        {
            case PointerPhase.Began:
                OnTouchBegan();
                break;
            case PointerPhase.Moved:
                OnTouchMoved(Input.PreviousPointerPosition, Input.PointerPosition);
                break;
            case PointerPhase.Ended:
                OnTouchEnded();
                break;
            case PointerPhase.Canceled:
                OnTouchCancelled();
                break;
        }
    }

    private void OnTouchBegan() => delta = 0;

    /// <summary>Travel counts only right of the buttons; on them it starts again.</summary>
    private void OnTouchMoved(Vec2 previous, Vec2 current)
    {
        if (current.X < _zoneNonSwipe)
        {
            delta = 0;
            return;
        }
        delta += (float)(previous.Y - current.Y);
    }

    /// <summary>A swipe of more than <see cref="SwipeThreshold"/> changes the lane its way, unless the session is paused; a tap marks a wrong one.</summary>
    private void OnTouchEnded()
    {
        if (Math.Abs(delta) > SwipeThreshold)
        {
            if (!Gameplay.Paused)
            {
                SwitchLane(delta > SwipeThreshold ? lane - 1 : lane + 1);
                IdleCounter.Instance?.OnTap();
            }
        }
        else if (isRightClickZone)
        {
            isRightClickZone = false;
            Log.Info(WrongTapLine);
        }
        delta = 0;
    }

    private void OnTouchCancelled() => OnTouchEnded();

    private static float Between(float from, float to) => from + (Runtime.Current.Device.Random.NextSingle() * (to - from));

    private void ArmTimers()
    {
        _speedBonusTimer.Wait(Between(_gameSettings.boostDelayFrom, _gameSettings.boostDelayTo));
        _clockBonusTimer.Wait(Between(_gameSettings.timeDelayFrom, _gameSettings.timeDelayTo));
        _candyBonusTimer.Wait(Between(_gameSettings.candyDelayFrom, _gameSettings.candyDelayTo));
    }

    /// <summary>Laundry or an obstacle by their weights, or a speed float when due; a clock when due overrides it, and honey when due overrides that. Every due timer is armed again.</summary>
    private vq_riverObject.TRiverObjectType SpawnType()
    {
        var settings = _gameSettings;
        var draw = Runtime.Current.Device.Random.NextSingle() * (settings.animalsRatio + settings.obstaclesRatio);
        vq_riverObject.TRiverObjectType type;
        if (_speedBonusTimer.IfReady())
        {
            _speedBonusTimer.Wait(Between(settings.boostDelayFrom, settings.boostDelayTo));
            type = vq_riverObject.TRiverObjectType.speedBonus;
        }
        else
        {
            type = draw <= settings.animalsRatio ? vq_riverObject.TRiverObjectType.laundry : vq_riverObject.TRiverObjectType.obstacle;
        }
        if (_clockBonusTimer.IfReady())
        {
            _clockBonusTimer.Wait(Between(settings.timeDelayFrom, settings.timeDelayTo));
            AudioController.PlaySound(ArcadeSounds.ClockAppears, StreamGroup.FX);
            type = vq_riverObject.TRiverObjectType.time;
        }
        if (_candyBonusTimer.IfReady())
        {
            _candyBonusTimer.Wait(Between(settings.candyDelayFrom, settings.candyDelayTo));
            type = vq_riverObject.TRiverObjectType.honey;
        }
        return type;
    }

    /// <summary>A random lane; the last one's is moved a lane up or down, round the ends.</summary>
    private int SpawnLane()
    {
        var random = Runtime.Current.Device.Random;
        var chosen = random.Next(lanes.Length);
        if (chosen == previousLane)
        {
            chosen += random.Next(2) == 0 ? -1 : 1;
            chosen = chosen < 0 ? lanes.Length - 1 : chosen >= lanes.Length ? 0 : chosen;
        }
        previousLane = chosen;
        return chosen;
    }

    /// <summary>The first laundry of each kind in the scene is named aloud; the line holds the shared lock so none talks over it.</summary>
    private void AnnounceFirstOfKind(vq_riverObject item)
    {
        if (item.objectType != vq_riverObject.TRiverObjectType.laundry)
        {
            return;
        }
        string? line = null;
        switch ((LaundryType)(item.CurrentLaundryIndex - 1))
        {
            case LaundryType.Hare when _firstHare:
                _firstHare = false;
                line = RiverSounds.HareVoice;
                break;
            case LaundryType.Squirrel when _firstSquirrel:
                _firstSquirrel = false;
                line = RiverSounds.SquirrelVoice;
                break;
            case LaundryType.Hedgehog when _firstHedge:
                _firstHedge = false;
                line = RiverSounds.HedgehogVoice;
                break;
        }
        if (line is null)
        {
            return;
        }
        PelloVoiceCooldown.UpdateCooldown();
        AudioControllerBase.PlayVoice(line, 1, false);
    }

    /// <summary>The screen x of the up button's middle plus its width: right of it a swipe counts.</summary>
    private double SwipeZoneStart()
    {
        if (buttonUp is null || Camera.Main is not { } camera)
        {
            return 0;
        }
        var middle = camera.WorldToScreen(buttonUp.Transform.Position.XY);
        var width = buttonUp.GetComponent<Collider>() is { } collider ? collider.Bounds.Width : 0;
        return middle.X + width;
    }
}
