/*
 * Runs a page where letter bubbles are made on a timer, tapped and counted. OnFrame calls
 * GenerateBubble, which takes a bubble from the pool, picks its letter and hands it the shared
 * piece pools and the finish signal. A tap comes back through OnBubbleClicked, which counts right
 * letters and at the total sends that signal, so that the bubbles still rising burst together.
 * OnViewCreated must come first: it fixes the wanted letter and readies the bubble pool.
 */
using System;
using Ombra;
using Pello.Engine;
using Pello.Engine.Injection;
using Project;
using Tolvo.Audio;

namespace Letters;

/// <summary>
/// The bubbles page: bubbles carrying letters rise from below the screen, and the child pops those with the
/// current letter. The longer the letter has not come, the likelier the next bubble carries it. When enough are
/// caught, every bubble bursts and the page is done.
/// </summary>
public sealed class BubblesMechanics : LetterMechanics
{
    public const float CAMERA_LIMITS_SHIFT_Y = 2.0f;
    public const float CAMERA_LIMITS_SHIFT_X = 0.75f;
    public const float SPAWN_CHANCE_GROW = 0.1f;

    /// <summary>Right bubbles to catch unless the page says otherwise.</summary>
    public const int DefaultTotal = 5;

    public static readonly string[] RightVoices = ["577", "3", "539"];
    public static readonly string[] WrongVoices = ["731", "910"];

    public LetterBubbleController? _bubblePrefab;
    public float _lettersSpawnTimeout = 1.2f;
    /// <summary>
    /// The wait varies by this much either way: with the defaults, 1.2 plus or minus 0.2 gives 1.0
    /// to 1.4 seconds between bubbles.
    /// </summary>
    public float _lettersSpawnTimeDelta = 0.2f;
    public int _totalBubblesCount = DefaultTotal;
    public Vec2 _bubbleSpeeds = new(1, 1.5);
    public ProgressBar? _progressBar;

    private readonly ObjectPool<LetterBubbleController> _bubblesPool = new();
    private readonly ObjectPool<GibsController> _gibsPool = new();
    private readonly ObjectPool<GibsController> _puffsPool = new();
    private readonly Signal _finishGame = new();
    private readonly Action<LetterBubbleController> _onBubbleClicked;
    private int _targetBubblesCounter;
    /// <summary>
    /// Only goes up, so each new bubble gets a higher layer and is drawn over the earlier ones.
    /// </summary>
    private int _bubblesCounter;
    private float _timer;
    private char _letterId;
    private float _targetWeight;
    /// <summary>
    /// Zero until a bubble has been made, so the first frame already tries to make one, and the
    /// tries go on each frame until one succeeds.
    /// </summary>
    private float _timeToNextBubble;

    public BubblesMechanics() => _onBubbleClicked = OnBubbleClicked;

    /// <summary>The page is finished: no more bubbles come.</summary>
    public bool Bubble { get; private set; }

    public int Caught => _targetBubblesCounter;

    public float TargetWeight => _targetWeight;

    public void GenerateBubble()
    {
        if (GlobalCamera.GetMainCamera() is not { } camera || !_bubblesPool.IsReady || LetterGameplayModel is not { } model)
        {
            return;
        }
        var random = Runtime.Current.Device.Random;
        var size = (float)camera.OrthographicSize;
        var h = ((float)(Screen.Width / Screen.Height) * size) - CAMERA_LIMITS_SHIFT_X;
        var at = camera.Transform.Position;
        var x = (float)at.X + Range(-h, h);
        // Starts 2 units below the camera's lower edge; the limit passed to Init lies as far above
        // the upper one. With the camera at height 0 and a size of 5, that is from -7 to 7.
        var y = (float)at.Y - size - CAMERA_LIMITS_SHIFT_Y;
        var bubble = _bubblesPool.Allocate(Transform);
        bubble.Transform.Position = new Vec3(x, y, 0);
        char letter;
        // The weight starts at 0 and grows by 0.1 with each bubble that misses this branch: after
        // three misses the chance is about 3 in 10, after ten it is all but certain. Taking the
        // branch sets it back to 0, so two hits running are very unlikely.
        if (Range(0, 1) <= _targetWeight)
        {
            letter = _letterId;
            _targetWeight = 0;
        }
        else
        {
            var others = model.GetBubblesLetters();
            letter = others[random.Next(others.Count)];
            _targetWeight += SPAWN_CHANCE_GROW;
        }
        var speed = Range((float)_bubbleSpeeds.X, (float)_bubbleSpeeds.Y);
        bubble.Init(_gibsPool, _puffsPool, letter, model.GetBubbleSprite(letter), _bubblesCounter, new Vec2(0, speed), (float)at.Y + size + CAMERA_LIMITS_SHIFT_Y, _finishGame);
        bubble.OnBubbleClicked.AddListener(_onBubbleClicked);
        _bubblesCounter++;
        _timeToNextBubble = _lettersSpawnTimeout + Range(-_lettersSpawnTimeDelta, _lettersSpawnTimeDelta);
    }

    protected override void OnViewCreated()
    {
        _letterId = CurrentLetter;
        if (_bubblePrefab is not null)
        {
            _bubblesPool.Init(_bubblePrefab);
        }
    }

    protected override void OnGameStarted()
    {
        PlayPrompt([LettersAlphabetConfig?.CatchLetterAudioPrompt, LetterGameplayModel.LetterItemInfo?.LetterSound]);
        LetterAnalytics.Log("letters_balloons_start", CurrentLetter);
    }

    protected override void OnFrame()
    {
        _timer += (float)Time.DeltaTime;
        if (_timer >= _timeToNextBubble && !Bubble)
        {
            _timer = 0;
            GenerateBubble();
        }
    }

    /// <summary>The pools go with the page, and with them every bubble and piece they hold; pieces still flying are the page's children and go too.</summary>
    protected override void OnViewDestroyed()
    {
        _bubblesPool.Dispose();
        _gibsPool.Dispose();
        _puffsPool.Dispose();
    }

    /// <summary>
    /// Runs inside the bubble's own tap, before that bubble starts to burst. A wrong letter takes
    /// nothing off the count; its bubble bursts all the same.
    /// </summary>
    private void OnBubbleClicked(LetterBubbleController bubble)
    {
        bubble.OnBubbleClicked.RemoveListener(_onBubbleClicked);
        if (bubble.Letter == _letterId)
        {
            _targetBubblesCounter++;
            _progressBar?.SetNormalizedFill((float)_targetBubblesCounter / _totalBubblesCount);
            if (_targetBubblesCounter >= _totalBubblesCount)
            {
                // Set before the signal goes out, so that OnFrame makes no more bubbles once the
                // others are told to burst.
                Bubble = true;
                _finishGame.Dispatch();
                FinishMechanics(false);
                LetterAnalytics.Log("letters_balloons_end", CurrentLetter);
                AudioControllerBase.PlayVoice(Cheer, 0.5f, false);
                return;
            }
            LetterAnalytics.Log("letters_balloons_right", CurrentLetter);
            PelloVoiceCooldown.UpdateCooldown();
            AudioControllerBase.PlayRandom(RightVoices).LikeVoice().Start();
            return;
        }
        LetterAnalytics.Log("letters_balloons_wrong", CurrentLetter);
        PelloVoiceCooldown.UpdateCooldown();
        AudioControllerBase.PlayRandom(WrongVoices).LikeVoice().Start();
    }

    private static float Range(float min, float max) => min + ((float)Runtime.Current.Device.Random.NextDouble() * (max - min));
}
