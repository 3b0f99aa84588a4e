/*
 * Carries one pooled bubble through its life. Reuse restores its look and state, Init gives it a
 * letter, a speed and a limit, and OnFrame lifts it until it passes that limit or bursts. A tap
 * and the page's finish signal both end in DestroyBubble, which starts the routine Burst; that one
 * throws the pieces through Explode, then leaves ReturnWhenQuiet to free the bubble. The flag
 * _moving guards all of this: once it is false, taps, movement and further bursts are ignored
 * until the next Reuse.
 */
using System;
using System.Collections;
using Ombra;
using Pello.Engine;
using Pello.Engine.Injection;
using Tolvo;
using Tolvo.Audio;

namespace Letters;

/// <summary>
/// A bubble carrying a letter: it rises at its speed and, past the top, goes back to its pool uncaught. Tapped,
/// or when the page ends, it bursts: it swells, throws the pieces of its body and a few puffs, plays a pop, and
/// goes back to its pool once its sound has ended.
/// </summary>
public sealed class LetterBubbleController : Component, IPoolableObject, IObjectPressHandler
{
    public const string EXPLODE_TRIGGER = "Explode";
    public const float LetterScale = 0.75f;

    /// <summary>The burst: the bubble swells for this long, throws its pieces, and is gone this long after.</summary>
    private const double SwellSeconds = 0.12;
    private const double FadeSeconds = 0.1;
    private const double Swell = 1.25;

    public BubbleDesc[] _bubbles = [];
    public Sprite[] _puffs = [];
    public SpriteRenderer? _letterSpriteRenderer;
    /// <summary>
    /// In this and the next three pairs, X is the least value and Y the greatest; each piece draws
    /// its own between them.
    /// </summary>
    public Vec2 _gibsSpeed = new(1, 2);
    public Vec2 _gibsLifeTime = new(0.5, 0.8);
    public Vec2 _puffsSpeed = new(0.5, 1);
    public Vec2 _puffseLifeTime = new(0.4, 0.7);
    public Vec2 _gibsGravity = new(0, -1);
    public Vec2 _puffsGravity = new(0, 0.5);
    /// <summary>
    /// The upper bound is left out by the draw, so the default gives 3, 4 or 5 puffs.
    /// </summary>
    public (int Min, int Max) _puffsCount = (3, 6);
    /// <summary>
    /// A twentieth of pi, or 9 degrees: how far a puff may stray to either side of its even place
    /// in the ring.
    /// </summary>
    public float _puffsAngleDeltaRad = 0.15707964f;
    public float _angleDeltaRad = 0.15707964f;
    public float _gibsSpawnDistance = 1;
    public GibsController? _gibsPrefab;
    public GibsController? _puffPrefab;
    public string[] _explodeSounds = [];
    public Template? _explosionVFX;

    public readonly Signal<LetterBubbleController> OnBubbleClicked = new();

    private readonly Action _destroyBubble;
    private IObjectPool? _pool;
    private SpriteRenderer? _spriteRenderer;
    private char _letterId;
    private bool _clicked;
    private Collider? _collider;
    private Vec2 _velocity;
    private float _top;
    private bool _moving;
    private BubbleDesc? _currentBubble;
    private AudioSource? _audioSource;
    private SceneObject? _explosion;
    private ObjectPool<GibsController>? _gibsPool;
    private ObjectPool<GibsController>? _puffsPool;
    private Signal? _finishGame;
    private PlayingSound? _pop;

    public LetterBubbleController() => _destroyBubble = DestroyBubble;

    public char Letter => _letterId;

    /// <summary>
    /// Also true for a bubble that left over the top without bursting, since it no longer moves.
    /// </summary>
    public bool IsBursting => _clicked || !_moving;

    /// <summary>
    /// Needs Reuse to have run before it, as the body's renderer is found there; without it the
    /// body gets no drawing order.
    /// </summary>
    public void Init(ObjectPool<GibsController> gibsPool, ObjectPool<GibsController> puffsPool, char letterId, ArtPart? sprite, int layerIndex, Vec2 velocity, float top, Signal finishGame)
    {
        _gibsPool = gibsPool;
        _puffsPool = puffsPool;
        _letterId = letterId;
        if (_letterSpriteRenderer is not null)
        {
            _letterSpriteRenderer.Sprite = sprite?.ToSprite(1, LetterArt.FilePerUnit);
            _letterSpriteRenderer.Transform.LocalScale = new Vec3(LetterScale * LetterBubbles.LetterShare, LetterScale * LetterBubbles.LetterShare, LetterScale);
            // Each bubble takes two orders, so its letter lies just above its own body and below
            // the next bubble: layer 3 gives body 6 and letter 7, layer 4 starts at 8.
            _letterSpriteRenderer.Order = (2 * layerIndex) + 1;
        }
        _spriteRenderer?.Order = 2 * layerIndex;
        _velocity = velocity;
        _top = top;
        _finishGame = finishGame;
        finishGame.AddListener(_destroyBubble);
        // The piece pools are shared by the page's bubbles; the first bubble to find one unready
        // sets it up with its own prefab.
        if (!gibsPool.IsReady && _gibsPrefab is not null)
        {
            gibsPool.Init(_gibsPrefab);
        }
        if (!puffsPool.IsReady && _puffPrefab is not null)
        {
            puffsPool.Init(_puffPrefab);
        }
    }

    /// <summary>
    /// Undoes what a burst leaves behind: the swollen scale, the disabled collider, the hidden
    /// renderers and the two state flags. Anything new that a burst changes must be restored here
    /// too.
    /// </summary>
    public void Reuse(IObjectPool pool)
    {
        _pool = pool;
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        _collider ??= GetComponent<Collider>();
        _audioSource ??= GetComponent<AudioSource>();
        var random = Runtime.Current.Device.Random;
        _currentBubble = _bubbles.Length > 0 ? _bubbles[random.Next(_bubbles.Length)] : null;
        _spriteRenderer?.Sprite = _currentBubble?.MainImage;
        Transform.LocalScale = Vec3.One;
        _clicked = false;
        _collider?.Enabled = true;
        _moving = true;
        _spriteRenderer?.Enabled = true;
        _letterSpriteRenderer?.Enabled = true;
        _spriteRenderer?.Color = Color.White;
        _letterSpriteRenderer?.Color = Color.White;
    }

    /// <summary>
    /// Takes off the page's tap listener, which an untapped bubble still has, and the finish
    /// listener, so that neither is doubled when Init and the page add them again.
    /// </summary>
    public void Recycle()
    {
        OnBubbleClicked.RemoveAllListeners();
        _finishGame?.RemoveListener(_destroyBubble);
        _finishGame = null;
        StopAllRoutines();
    }

    /// <summary>Stops and bursts.</summary>
    public void DestroyBubble()
    {
        // The tapped bubble that completes the page gets here twice, first by the finish signal
        // and then from its own tap; only the first call starts a burst.
        if (!_moving)
        {
            return;
        }
        _collider?.Enabled = false;
        _moving = false;
        GetComponent<Animator>()?.SetTrigger(EXPLODE_TRIGGER);
        StartRoutine(Burst());
    }

    public void Explode()
    {
        var random = Runtime.Current.Device.Random;
        SpawnPuffs(random.Next(_puffsCount.Min, _puffsCount.Max));
        SpawnGibs();
        PlayExplodeSound();
        PlayVFXExplosion();
    }

    public void SpawnPuffs(int count)
    {
        var random = Runtime.Current.Device.Random;
        for (var i = 0; i < count && _puffs.Length > 0; i++)
        {
            // Spreads the puffs evenly round the circle, with angle 0 pointing straight up.
            // Without the random stray, four puffs go up, left, down and right.
            var angle = Range(-_puffsAngleDeltaRad, _puffsAngleDeltaRad) - (2 * MathF.PI / count * i);
            SpawnGib(_puffsPool, _puffs[random.Next(_puffs.Length)], new Vec2(MathF.Sin(angle), MathF.Cos(angle)), _puffsGravity, Range(_puffseLifeTime), Range(_puffsSpeed));
        }
    }

    public void SpawnGibs()
    {
        if (_currentBubble is null)
        {
            return;
        }
        var n = _currentBubble.Parts.Length;
        for (var i = 0; i < n; i++)
        {
            // The place in Parts decides the direction: the first part flies up, and the others
            // follow counterclockwise in equal steps.
            var angle = Range(-_angleDeltaRad, _angleDeltaRad) - (2 * MathF.PI / n * i);
            SpawnGib(_gibsPool, _currentBubble.Parts[i], new Vec2(MathF.Sin(angle), MathF.Cos(angle)), _gibsGravity, Range(_gibsLifeTime), Range(_gibsSpeed));
        }
    }

    public void SpawnGib(ObjectPool<GibsController>? pool, Sprite? sprite, Vec2 direction, Vec2 gravity, float time, float speed)
    {
        if (pool is not { IsReady: true })
        {
            return;
        }
        // The piece hangs under the bubble's parent, not the bubble, because it can outlast it: by
        // default a piece flies up to 0.8 seconds, while the bubble may be freed 0.1 seconds after
        // throwing it.
        var piece = pool.Allocate(Object.Parent?.Transform);
        piece.Transform.Position = Transform.Position + new Vec3(direction * _gibsSpawnDistance, 0);
        piece.Transform.Rotation = Transform.Rotation;
        piece.Launch(sprite, direction, speed, time, gravity);
    }

    public void PlayExplodeSound()
    {
        // With no sound started, _pop stays null and ReturnWhenQuiet has nothing to wait for.
        if (_explodeSounds.Length == 0 || AudioControllerBase.GetGroup(AudioGroupSettings.FX).IsMuted())
        {
            return;
        }
        _pop = AudioControllerBase.Play(_explodeSounds[Runtime.Current.Device.Random.Next(_explodeSounds.Length)]).Start();
    }

    public void PlayVFXExplosion() => _explosion = _explosionVFX?.Instantiate(Transform.Position, 0, Object.Parent);

    public void OnExplosionFinished()
    {
        // Hidden at once, because the pop may go on sounding before the bubble can be freed.
        _spriteRenderer?.Enabled = false;
        _letterSpriteRenderer?.Enabled = false;
        StartRoutine(ReturnWhenQuiet());
    }

    void IObjectPressHandler.OnObjectPress(ObjectPointerEvent e)
    {
        if (_clicked || !_moving)
        {
            return;
        }
        // Set before the dispatch, so a second press during it is ignored. Listeners run before
        // the burst and can still read Letter.
        _clicked = true;
        OnBubbleClicked.Dispatch(this);
        DestroyBubble();
    }

    protected override void OnFrame()
    {
        if (!_moving)
        {
            return;
        }
        Transform.LocalPosition += new Vec3(_velocity * Time.SmoothDeltaTime, 0);
        if (Transform.LocalPosition.Y >= _top)
        {
            _moving = false;
            _pool?.Free(this);
        }
    }

    /// <summary>The burst as its animation runs it: a swell, the pieces, a short fade, the end.</summary>
    private IEnumerator Burst()
    {
        for (var t = 0.0; t < SwellSeconds; t += Time.DeltaTime)
        {
            // Grows evenly from 1 towards 1.25: halfway, at 0.06 seconds, the scale is 1 + 0.25 *
            // 0.5 = 1.125.
            var k = 1 + ((Swell - 1) * t / SwellSeconds);
            Transform.LocalScale = new Vec3(k, k, 1);
            yield return null;
        }
        Explode();
        yield return Wait.Seconds(FadeSeconds);
        OnExplosionFinished();
    }

    private IEnumerator ReturnWhenQuiet()
    {
        while (_pop is { } pop && pop.IsPlaying())
        {
            yield return null;
        }
        // The sound and the effect are let go before Free, since the bubble may be given out again
        // after that.
        _pop = null;
        _explosion.DestroyIfAlive();
        _explosion = null;
        _pool?.Free(this);
    }

    private static float Range(Vec2 range) => Range((float)range.X, (float)range.Y);

    private static float Range(float min, float max) => min + ((float)Runtime.Current.Device.Random.NextDouble() * (max - min));
}
