using Games.PelloBerries.Core;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One log. It falls into the box with a push in a random direction; a finger that presses it and moves throws
/// it: to the bear when the swipe leans right, into the fire otherwise, homing on its target while it flies. Once
/// it leaves the box around the play field it is judged by the side it left on, scored and removed. A clock log
/// turns ordinary after its life time. A paused session freezes it and it goes on as it was.
/// </summary>
public sealed class vq_Log : vq_basicTapObject, IObjectPressHandler, IObjectDragHandler, IObjectReleaseHandler
{
    public const string FlyAwayLayerName = "flyAwayLayer";

    /// <summary>Screen units of finger movement to swipe units: 3.5 % of the screen's width, about 48.</summary>
    public const double SwipeFactor = 0.035;

    /// <summary>A swipe this long throws the log.</summary>
    public const double ThrowLength = 10;

    /// <summary>A swipe shorter than this when the finger lifts is forgotten.</summary>
    public const double KeepLength = 20;

    /// <summary>World units the touch area spans at least each way, for a child's finger, whatever the log's size.</summary>
    public const double LeastTouchSide = Project.FingerTarget.LeastSide;

    /// <summary>The homing pull: the unit vector to the target times this, times the frame's play time, times <see cref="PullScale"/>.</summary>
    private const double FlightPull = 300;
    private const double PullScale = 3600;

    /// <summary>The box around the play field a log is judged on leaving.</summary>
    public const double BoxHalfWidth = 400;
    public const double BoxHalfHeight = 600;

    private const float SmallestScale = 70;
    private const float LargestScale = 100;

    private const int SixthLog = 6;
    private const int SixthLogBonus = 50;
    private const int GoodReward = 10;

    private const float GlowSize = 150;
    private static readonly Vec3 GlowPlace = new(0, 0, 1);
    private const float BonusEffectSize = 100;

    private static readonly Vec3 ScorePopupPlace = new(0, 250, 0);
    private static readonly Vec3 SixthLogPopupPlace = new(0, 0, 0);
    private static readonly Vec3 TimePopupPlace = new(-350, 250, 0);

    /// <summary>One visual per kind, in the order of <see cref="TLogType"/>.</summary>
    public SceneObject[] logObjects = [];

    public TLogType logType;

    /// <summary>Points for a right throw.</summary>
    public int reward;

    /// <summary>Seconds a clock log adds for a right throw.</summary>
    public int timeModifier;

    public vq_LogsGameRules? game;

    /// <summary>Degrees either side of straight down that the first push may lean.</summary>
    public float fallAngle = 40;

    /// <summary>Whether the log is pulled towards <see cref="curPos"/> all along.</summary>
    public bool alterDirection;

    public Vec2 curPos;

    public Vec2 fallDirection;

    /// <summary>The finger's swipe so far; once thrown, the pull towards the target.</summary>
    public Vec2 swipe;

    public Vec3 _firePosition;

    public Vec3 _bearPosition;

    /// <summary>The velocity held through a pause.</summary>
    public Vec2 savedVel;

    public Rigidbody? _rigidbody2D;

    /// <summary>Where a finger takes the log: its shape, grown to <see cref="LeastTouchSide"/> where the log is smaller.</summary>
    public BoxCollider? touchArea;

    /// <summary>When a clock log turns ordinary; none for the other kinds.</summary>
    public Jvk_Timer? lifeTimer;

    /// <summary>A finger is on the log.</summary>
    public bool taped;

    private EffectController? _glow;
    private bool _judged;

    /// <summary>The kinds of log: ordinary ones go to the bear, bad ones into the fire, clock and gold ones reward the bear's side.</summary>
    public enum TLogType
    {
        good = 0,
        bad = 1,
        time = 2,
        gold = 3,
    }

    /// <summary>The physics layer of a thrown log, which meets nothing, so it flies over the box's walls.</summary>
    public static int FlyAwayLayer => ObjectLayers.NameToLayer(FlyAwayLayerName);

    /// <summary>Makes the log of <paramref name="type"/>: its rewards, its sound or glow, and its picture; right after it is made, before its first frame.</summary>
    public void InitializeLog(TLogType type, Vec3 firePosition, Vec3 bearPosition)
    {
        logType = type;
        _firePosition = firePosition;
        _bearPosition = bearPosition;
        switch (type)
        {
            case TLogType.good or TLogType.bad:
                reward = GoodReward;
                AudioController.PlaySound(LogSounds.LogLands, StreamGroup.FX);
                break;
            case TLogType.time:
                reward = 0;
                timeModifier = ArcadeRewards.ClockSeconds;
                AudioController.PlaySound(ArcadeSounds.ClockAppears, StreamGroup.FX);
                _glow = Glow(HelperEffects.EffectType.CLOCK_GLOW);
                break;
            case TLogType.gold:
                reward = ArcadeRewards.GoldPoints;
                Glow(HelperEffects.EffectType.GOLDEN_GLOW);
                break;
        }
        Show(type);
    }

    /// <summary>As the other form; a clock log stays one for <paramref name="lifeTime"/> seconds of game time.</summary>
    public void InitializeLog(TLogType type, Vec3 firePosition, Vec3 bearPosition, float lifeTime)
    {
        InitializeLog(type, firePosition, bearPosition);
        if (type == TLogType.time)
        {
            lifeTimer = new Jvk_Timer().Wait(lifeTime);
        }
    }

    /// <summary>A recognised tap only counts as the child being busy.</summary>
    public override void tapAction() => IdleCounter.Instance?.OnTap();

    void IObjectPressHandler.OnObjectPress(ObjectPointerEvent e)
    {
        if (Gameplay.Paused || taped || Input.TouchCount < 1)
        {
            return;
        }
        taped = true;
        swipe = Vec2.Zero;
        IdleCounter.Instance?.OnTap();
    }

    void IObjectDragHandler.OnObjectDrag(ObjectPointerEvent e)
    {
        if (!Gameplay.Paused && Input.TouchCount == 1)
        {
            swipe += e.ScreenDelta * (Screen.Width * SwipeFactor);
        }
    }

    void IObjectReleaseHandler.OnObjectRelease(ObjectPointerEvent e)
    {
        if (Gameplay.Paused || !taped)
        {
            return;
        }
        taped = false;
        if (swipe.Length < KeepLength)
        {
            swipe = Vec2.Zero;
        }
    }

    protected override void OnFirstFrame()
    {
        game = vq_basicGameRules.inst as vq_LogsGameRules;
        _rigidbody2D = GetComponent<Rigidbody>();
        var random = Runtime.Current.Device.Random;
        // Straight down, turned by the lean.
        var lean = ((random.NextDouble() * 2) - 1) * fallAngle * Mathx.Deg2Rad;
        fallDirection = new Vec2(System.Math.Sin(lean), -System.Math.Cos(lean));
        var scale = (SmallestScale + (random.NextSingle() * (LargestScale - SmallestScale))) / 100;
        Transform.LocalScale = new Vec3(scale, scale, scale);
        if (touchArea is not null)
        {
            var least = LeastTouchSide / scale;
            touchArea.Size = new Vec2(System.Math.Max(touchArea.Size.X, least), System.Math.Max(touchArea.Size.Y, least));
        }
        _rigidbody2D?.AddImpulse(fallDirection * (game?._gameSettings.fallSpeed ?? 0));
        taped = false;
        if (game is not null)
        {
            game.logsOnScene++;
        }
    }

    protected override void OnFrame()
    {
        if (game is null || _rigidbody2D is null || _judged)
        {
            return;
        }
        if (Gameplay.Paused)
        {
            Hold();
            return;
        }
        KeepFire(game);
        LetGo();
        if (swipe.Length >= ThrowLength)
        {
            Fly();
        }
        if (alterDirection)
        {
            _rigidbody2D.AddForce((curPos - Transform.Position.XY) * Delta() * PullScale);
        }
        var at = Transform.Position;
        if (System.Math.Abs(at.X) > BoxHalfWidth || System.Math.Abs(at.Y) > BoxHalfHeight)
        {
            DestroyAction(at.X > 0);
            return;
        }
        if (!Gameplay.Finished && lifeTimer is not null && lifeTimer.IfReady())
        {
            Expire();
        }
    }

    private static double Delta() => Gameplay.Context?.Time.DeltaTime ?? 0;

    /// <summary>Frozen where it is, its velocity kept for later, and its clock held.</summary>
    private void Hold()
    {
        if (savedVel == Vec2.Zero)
        {
            savedVel = _rigidbody2D!.Velocity;
        }
        _rigidbody2D!.Type = RigidbodyType.Kinematic;
        lifeTimer?.Pause();
    }

    /// <summary>Moving again as it moved before the pause, its clock running on.</summary>
    private void LetGo()
    {
        _rigidbody2D!.Type = RigidbodyType.Dynamic;
        if (savedVel != Vec2.Zero)
        {
            _rigidbody2D.AddImpulse(savedVel);
            savedVel = Vec2.Zero;
        }
        if (lifeTimer is { } timer && timer.IfPaused())
        {
            timer.Resume();
        }
    }

    /// <summary>Shows a changed fire level, and sinks the fire a level when its timer is done; the first log of a frame does it for all.</summary>
    private static void KeepFire(vq_LogsGameRules rules)
    {
        if (rules.fireState != rules.previousFireState)
        {
            rules.ChangeFireState(rules.fireState);
            rules.previousFireState = rules.fireState;
        }
        if (rules.fireTimer is { } timer && timer.IfReady())
        {
            rules.fireState = System.Math.Max(vq_LogsGameRules.LowestFire, rules.fireState - 1);
            rules.fireTimer = null;
        }
    }

    /// <summary>Thrown: above the box and through its walls, pulled towards the fire when the swipe leans left or not at all, else the bear.</summary>
    private void Fly()
    {
        if (Object.Layer != FlyAwayLayer)
        {
            Object.Layer = FlyAwayLayer;
            foreach (var renderer in Object.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.SortingLayer = ArcadeLayers.ActiveObjects;
            }
        }
        var target = swipe.X <= 0 ? _firePosition : _bearPosition;
        swipe = (target.XY - Transform.Position.XY).Normalized * FlightPull;
        _rigidbody2D!.AddForce(swipe * Delta() * PullScale);
    }

    /// <summary>The clock log's time is up: an ordinary log from now on, worth what it was.</summary>
    private void Expire()
    {
        logType = TLogType.good;
        Show(TLogType.good);
        _glow?.Destroy();
        _glow = null;
        lifeTimer = null;
    }

    /// <summary>The log left the field on the bear's side (<paramref name="right"/>) or the fire's: its reward or its loss, then it is gone.</summary>
    public void DestroyAction(bool right)
    {
        if (_judged || game is null)
        {
            return;
        }
        _judged = true;
        var position = Transform.Position;
        if (right)
        {
            ToTheBear(position);
        }
        else
        {
            IntoTheFire();
        }
        game.logsOnScene--;
        Object.Destroy();
    }

    private void ToTheBear(Vec3 position)
    {
        var bear = game!.bearObject?.GetComponent<LogsBearLook>();
        switch (logType)
        {
            case TLogType.good:
                AudioController.PlaySound(LogSounds.Right, StreamGroup.FX);
                ArcadeVoice.Say(LogSounds.PraiseVoices);
                game.applyScoreChange(reward, ScorePopupPlace);
                game.bearLogs++;
                if ((int)game.bearLogs % SixthLog == 0)
                {
                    PelloNewAnimator.Instance?.PlayFunnyAnim();
                    game.applyScoreChange(SixthLogBonus, SixthLogPopupPlace);
                }
                bear?.Glad();
                break;
            case TLogType.bad:
                ArcadeVoice.Say(LogSounds.OhNoVoices);
                AudioController.PlaySound(LogSounds.Wrong, StreamGroup.FX);
                PelloNewAnimator.Instance?.PlaySadAnim();
                bear?.Sorry();
                break;
            case TLogType.time:
                Bonus(ArcadeSounds.BonusJoy, HelperEffects.EffectType.TAP_CLOCK, position, bear);
                game.applyTimeChange(timeModifier, TimePopupPlace);
                break;
            case TLogType.gold:
                Bonus(LogSounds.GoldVoices, HelperEffects.EffectType.TAP_GOLDEN, position, bear);
                game.applyScoreChange(reward, ScorePopupPlace);
                break;
        }
    }

    /// <summary>A bonus taken: its sound, one of its lines, its sparkle where the log left, and a glad bear.</summary>
    private void Bonus(string[] voices, HelperEffects.EffectType sparkle, Vec3 position, LogsBearLook? bear)
    {
        AudioController.PlaySound(ArcadeSounds.Bonus, StreamGroup.FX);
        ArcadeVoice.Say(voices);
        ArcadeEffects.Burst(sparkle, Object.Parent, position, BonusEffectSize, isLocalPosition: false);
        bear?.Glad();
    }

    private void IntoTheFire()
    {
        var fire = game!.fireObject?.GetComponent<LogsFireLook>();
        switch (logType)
        {
            case TLogType.good:
                AudioController.PlaySound(LogSounds.Wrong, StreamGroup.FX);
                ArcadeVoice.Say(LogSounds.WrongAnswerVoices);
                PelloNewAnimator.Instance?.PlaySadAnim();
                fire?.Smoke();
                break;
            case TLogType.bad:
                ArcadeVoice.Say(LogSounds.PraiseVoices);
                AudioController.PlaySound(LogSounds.Right, StreamGroup.FX);
                game.applyScoreChange(reward, ScorePopupPlace);
                if (game.fireState < vq_LogsGameRules.HighestFire)
                {
                    game.fireState++;
                }
                fire?.Sparks();
                break;
            default:
                fire?.Smoke();
                break;
        }
    }

    private EffectController? Glow(HelperEffects.EffectType type)
    {
        var glow = HelperEffects.GetEffect(type, Object, GlowPlace, GlowSize);
        if (logObjects.Length > 0 && logObjects[0].GetComponentInChildren<Renderer>(includeInactive: true) is { } first)
        {
            glow?.SetSortingLayer(first.SortingLayer);
        }
        return glow;
    }

    private void Show(TLogType type)
    {
        for (var i = 0; i < logObjects.Length; i++)
        {
            logObjects[i].SetActive(i == (int)type);
        }
    }
}
