using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The plane game's rules. The plane flies to the right and the world scrolls towards it: the distance flown grows
/// with the speed, which eases towards the cruising speed (faster while a speed apple lasts). Every
/// <see cref="distanceBetweenApples"/> of distance an apple slot opens at the right edge: it holds the next apple
/// of a wavy trail, or, once more than <see cref="SetSeconds"/> have passed since the last set, a ready-made set of
/// apples. Obstacles come at the mode's intervals, also while the plane is stopped. An obstacle slows the plane to
/// <see cref="minSpeed"/>; the wall stops it until the plane has left it, and while stopped neither the distance
/// nor the apples move on. The parallax layers follow the distance.
/// </summary>
public sealed class vq_AirplaneGameRules : vq_basicGameRules
{
    /// <summary>Seconds from one apple set to the next.</summary>
    public const float SetSeconds = 5;

    /// <summary>The trail's heights run over these levels, <see cref="LevelHeight"/> world units apart.</summary>
    public const int HighestLevel = 5;

    public const float LevelHeight = 55;

    /// <summary>Apples since the last draw after which the trail's direction is drawn again.</summary>
    private const int ApplesPerDirection = 4;

    /// <summary>A set comes in at a whole height from -100 (included) to 100 (excluded).</summary>
    private const int SetHeightFrom = -100;
    private const int SetHeightTo = 100;

    /// <summary>The cruising speed changes by at most this much a second.</summary>
    private const double MaxSpeedChange = 1;

    /// <summary>World x where apples and obstacles come in, and world units a second at a speed of 1.</summary>
    public int screenWidth = 1136;

    public Template? appleObject;

    /// <summary>Ready-made groups of apples; one comes in at random.</summary>
    public Template[] appleSets = [];

    public Template? obstacleObject;

    /// <summary>Distance flown from one apple slot to the next.</summary>
    public float distanceBetweenApples = 0.1f;

    /// <summary>The cruising speed at a multiplier of 1.</summary>
    public float maxSpeed = 0.5f;

    /// <summary>The speed just after an obstacle.</summary>
    public float minSpeed;

    /// <summary>Seconds the speed takes to ease back to cruising.</summary>
    public float accelerationTime = 2;

    public float _obstacleTimer;

    public float _setsTimer;

    /// <summary>Height step of the trail per apple, in levels.</summary>
    public float _dir;

    public float _boostTimer;

    /// <summary>Apples of the trail since its direction was last drawn.</summary>
    public int _dirCounter;

    /// <summary>The trail's height, in levels from -5 to 5.</summary>
    public float _currentAppleLevel;

    public float _lastSpawnPos;

    /// <summary>Slots still to leave free after a set.</summary>
    public int _skipCount;

    /// <summary>Distance flown.</summary>
    public float _currentPos;

    public PlaneGameParameters gameSettings = new();

    private float _currentSpeed;

    /// <summary>The state of the speed's easing: its rate of change.</summary>
    private double _currentAcceleration;

    private float _applyBoost = 1;

    private bool _isBoosted;

    private bool _isStoped;

    /// <summary>The speed now; world units a second are this times <see cref="screenWidth"/>.</summary>
    public float CurrentSpeed => _currentSpeed;

    public bool IsBoosted => _isBoosted;

    public bool IsStopped => _isStoped;

    /// <summary>The mode's cruising speed, without a boost.</summary>
    public float CruisingSpeed => maxSpeed * gameSettings.speedMultiplier;

    /// <summary>The round's first step: the mode's tuning, nothing flown, and the apple counters' intervals drawn.</summary>
    public override void initialize()
    {
        gameSettings = Gameplay.Context?.Game.GetSpecificParams() as PlaneGameParameters ?? gameSettings;
        _obstacleTimer = 0;
        _setsTimer = 0;
        _currentPos = 0;
        _currentSpeed = 0;
        vq_AppleCounters.Init(gameSettings);
    }

    /// <summary>One playing frame: the apple timers, the speed, an obstacle and an apple slot when due, and the parallax.</summary>
    public override void gameplay()
    {
        vq_AppleCounters.Tick();
        UpdateSpeed();
        SpawnObstacle();
        SpawnObject();
        vq_scrollableLayer.UpdateLayers(-_currentPos);
    }

    /// <summary>Nothing while stopped; else a boost runs out, the speed eases towards cruising (times the boost) and the distance grows.</summary>
    public void UpdateSpeed()
    {
        if (_isStoped)
        {
            return;
        }
        var frame = (float)Time.DeltaTime;
        if (_isBoosted)
        {
            _boostTimer -= frame;
            if (_boostTimer <= 0)
            {
                _applyBoost = 1;
                _isBoosted = false;
            }
        }
        _currentSpeed = (float)Mathx.SmoothDamp(_currentSpeed, CruisingSpeed * _applyBoost, ref _currentAcceleration, accelerationTime, MaxSpeedChange, frame);
        _currentPos += _currentSpeed * frame;
    }

    /// <summary>An obstacle at the right edge when its timer runs out, and the next one's time drawn; the first comes at once.</summary>
    public void SpawnObstacle()
    {
        _obstacleTimer -= (float)Time.DeltaTime;
        if (_obstacleTimer > 0)
        {
            return;
        }
        obstacleObject?.Instantiate(new Vec3(screenWidth, 0, 0), 0);
        _obstacleTimer = vq_AppleCounters.Uniform(gameSettings.obstacleTimerFrom, gameSettings.obstacleTimerTo);
    }

    /// <summary>
    /// At each apple slot: a free slot after a set (the last one starts the trail at a new height), a set when one
    /// is due, else the trail's next apple one level step on. The trail turns back at its highest and lowest level
    /// and draws its direction again every five apples.
    /// </summary>
    public void SpawnObject()
    {
        _setsTimer += (float)Time.DeltaTime;
        if (_dirCounter > ApplesPerDirection)
        {
            _dirCounter = 0;
            _dir = distanceBetweenApples * 10 * (Runtime.Current.Device.Random.Next(3) - 1);
        }
        if (_currentPos - _lastSpawnPos <= distanceBetweenApples)
        {
            return;
        }
        _lastSpawnPos = _currentPos;
        if (_skipCount > 0)
        {
            _currentAppleLevel = Runtime.Current.Device.Random.Next(-HighestLevel, HighestLevel + 1);
            _skipCount--;
            if (_skipCount > 0)
            {
                return;
            }
        }
        if (_setsTimer > SetSeconds)
        {
            _setsTimer = 0;
            SpawnSet();
            return;
        }
        NextTrailLevel();
        appleObject?.Instantiate(new Vec3(screenWidth, _currentAppleLevel * LevelHeight, 0), 0);
    }

    /// <summary>A speed apple: the speed jumps to the boosted cruising speed for the mode's boost time; ignored while a boost lasts.</summary>
    public void ApplyBoost()
    {
        if (_isBoosted)
        {
            return;
        }
        _isBoosted = true;
        _boostTimer = gameSettings.boostTime;
        _applyBoost = gameSettings.boost;
        _currentSpeed = CruisingSpeed * gameSettings.boost;
    }

    /// <summary>Ends a running boost at once.</summary>
    public void ResetBoost()
    {
        _isBoosted = false;
        _boostTimer = 0;
        _applyBoost = 1;
    }

    /// <summary>Leaves <paramref name="count"/> more apple slots free; a count of 0 or less changes nothing.</summary>
    public void SkipAmount(int count)
    {
        if (count > 0)
        {
            _skipCount += count;
        }
    }

    /// <summary>The speed jumps to cruising.</summary>
    public void Accelerate() => _currentSpeed = CruisingSpeed;

    /// <summary>Stops the plane when <paramref name="fullStop"/>, else slows it to <see cref="minSpeed"/>.</summary>
    public void Decelerate(bool fullStop)
    {
        if (fullStop)
        {
            Stop();
        }
        else
        {
            _currentSpeed = minSpeed;
        }
    }

    /// <summary>The plane stands: speed 0, and no easing until <see cref="ResetStop"/>.</summary>
    public void Stop()
    {
        _isStoped = true;
        _currentSpeed = 0;
    }

    /// <summary>The plane may go again: it eases back to cruising.</summary>
    public void ResetStop() => _isStoped = false;

    protected override void onFirstFrame()
    {
        base.onFirstFrame();
        vq_scrollableLayer.UpdateLayers(-_currentPos);
    }

    private void SpawnSet()
    {
        if (appleSets.Length == 0)
        {
            return;
        }
        var random = Runtime.Current.Device.Random;
        var set = appleSets[random.Next(appleSets.Length)];
        set.Instantiate(new Vec3(screenWidth, random.Next(SetHeightFrom, SetHeightTo), 0), 0);
    }

    /// <summary>One direction step on, turned back at the highest and lowest level.</summary>
    private void NextTrailLevel()
    {
        _dirCounter++;
        _currentAppleLevel += _dir;
        if (_currentAppleLevel < -HighestLevel)
        {
            _currentAppleLevel = -HighestLevel;
            if (_dir < 0)
            {
                _dir = -_dir;
            }
        }
        else if (_currentAppleLevel > HighestLevel)
        {
            _currentAppleLevel = HighestLevel;
            if (_dir > 0)
            {
                _dir = -_dir;
            }
        }
    }
}
