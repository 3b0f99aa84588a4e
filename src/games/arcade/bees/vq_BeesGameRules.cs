using System;
using System.Collections;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// The bees game's rules: bees are sent along random paths towards the barrel, the first at once and the next as
/// the spawn interval runs out, which shrinks from <see cref="easyBeeSpawnRate"/> to <see cref="hardBeeSpawnRate"/>
/// as the pace rises over the first <see cref="maxDifficultyTime"/> of the game timer; the harder ordinary kinds
/// open with it. Every 25th spawn is a clock bee, every <see cref="BeesGameParameters.dymaniteGap"/>th after the
/// last a dynamite bee, and the first spawn after 35 without one a gold bee.
/// </summary>
public sealed class vq_BeesGameRules : vq_basicGameRules
{
    /// <summary>The bees' round lasts a minute.</summary>
    private const float RoundSeconds = 60;

    /// <summary>Where a bee is made before its walker places it: off the screen.</summary>
    private static readonly Vec3 SpawnPlace = new(0, 9999, 0);

    /// <summary>Sorting orders one bee may use: each new bee draws above all before it.</summary>
    private const int OrdersPerBee = 11;

    private const float GlowSize = 130;
    private static readonly Vec3 ClockGlowPlace = new(-8, -138, -10);
    private static readonly Vec3 GoldGlowPlace = new(0, -25, -10);

    /// <summary>Ordinary bee kinds, in the order the pace opens them; the weighted picker's ranges follow it.</summary>
    public Template[] bees = [];

    public Template? goldBee;

    public Template? timeBee;

    public Template? boomBee;

    /// <summary>Bees alive when the last bee was sent.</summary>
    public int aliveBees;

    public float easyBeeSpawnRate = 2;

    public float hardBeeSpawnRate = 1;

    public float maxDifficultyTime = 20;

    public float _difficulty;

    public int _beeLayerCounter;

    public int _goldBeeSpawnCounter;

    public int _goldBeeSpawnCount = 35;

    public int _timeBeeSpawnCounter;

    public int _timeBeeSpawnCount = 25;

    /// <summary>Spawns since the last dynamite bee.</summary>
    public int _totalBees;

    public BeesGameParameters _gameSettings = new();

    public override float timeMax => RoundSeconds;

    public override void initialize()
    {
        _goldBeeSpawnCounter = 0;
        aliveBees = 0;
        _timeBeeSpawnCounter = 0;
    }

    /// <summary>
    /// One playing frame. The game timer gains the engine's frame time on top of the session clock's, so the pace
    /// is full after about half of <see cref="maxDifficultyTime"/> of play.
    /// </summary>
    public override void gameplay()
    {
        var frame = (float)Time.DeltaTime;
        actionTimer -= frame;
        gameTimer += frame;
        _difficulty = Math.Clamp(gameTimer / maxDifficultyTime, 0, 1);
        if (aliveBees == 0 || actionTimer <= 0)
        {
            actionTimer = float.Lerp(easyBeeSpawnRate, hardBeeSpawnRate, _difficulty);
            spawnBee();
        }
    }

    /// <summary>Sends one bee along a random path, at the mode's speed, drawn above every bee before it.</summary>
    public void spawnBee()
    {
        aliveBees = vq_beeTapper.Live.Count;
        _goldBeeSpawnCounter++;
        _timeBeeSpawnCounter++;
        var paths = vq_Splines.inst?.splines;
        var path = paths is { Count: > 0 } ? paths[Runtime.Current.Device.Random.Next(paths.Count)] : null;
        var bee = newBee();
        _totalBees++;
        if (bee?.GetComponent<SplineWalker>() is { } walker)
        {
            walker.spline = path;
            walker.duration /= _gameSettings.speedMultipler;
        }
        foreach (var renderer in bee?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [])
        {
            renderer.Order += _beeLayerCounter * OrdersPerBee;
        }
        _beeLayerCounter++;
    }

    /// <summary>The bee this spawn brings: a clock bee when due, else dynamite when due, else gold when due, else an ordinary kind the pace has opened.</summary>
    public SceneObject? newBee()
    {
        if (_timeBeeSpawnCounter >= _timeBeeSpawnCount)
        {
            _timeBeeSpawnCounter = 0;
            var clock = Make(timeBee);
            Glow(HelperEffects.EffectType.CLOCK_GLOW, clock?.Children.Count > 0 ? clock.Children[0] : clock, ClockGlowPlace);
            return clock;
        }
        if (_totalBees >= _gameSettings.dymaniteGap)
        {
            _totalBees = 0;
            return Make(boomBee);
        }
        if (_goldBeeSpawnCounter > _goldBeeSpawnCount)
        {
            _goldBeeSpawnCounter = 0;
            var gold = Make(goldBee);
            Glow(HelperEffects.EffectType.GOLDEN_GLOW, gold, GoldGlowPlace);
            return gold;
        }
        return Make(bees.Length > 0 ? bees[OrdinaryKind()] : null);
    }

    protected override void onFirstFrame()
    {
        EnsureContext();
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as BeesGameParameters ?? _gameSettings;
        base.onFirstFrame();
        StartRoutine(Ambience());
    }

    protected override void onDeactivated()
    {
        StopAllRoutines();
        base.onDeactivated();
    }

    private static SceneObject? Make(Template? template) => template?.Instantiate(SpawnPlace, 0);

    private static void Glow(HelperEffects.EffectType type, SceneObject? parent, Vec3 place)
    {
        if (parent is not null)
        {
            ArcadeEffects.Glow(type, parent, place, GlowSize, ArcadeLayers.ActiveObjects);
        }
    }

    /// <summary>An ordinary kind, drawn from the leading share of the weights that the pace has opened; the first kind when the table holds none.</summary>
    private int OrdinaryKind()
    {
        if (GetComponent<vq_ran>() is not { } picker)
        {
            return 0;
        }
        var kind = picker.getRandomRange((int)MathF.Ceiling(float.Lerp(0, picker.totalValue, _difficulty)));
        return kind >= 0 && kind < bees.Length ? kind : 0;
    }

    private static IEnumerator Ambience()
    {
        var wait = new WaitSeconds(BeeSounds.HumSeconds);
        while (true)
        {
            AudioController.PlaySound(BeeSounds.Hum, StreamGroup.FX);
            yield return wait;
        }
    }
}
