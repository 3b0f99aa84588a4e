using System.Collections.Generic;
using Pello.Engine;
using Project;

namespace Zarn.Rook;

/// <summary>
/// The photo hunt's rules. Animals peek out of five hiding spots, as many at once as the mode's
/// <see cref="PhotohuntGameParameters.slotsCount"/>, each new one into a free spot (one a frame) and of a kind not
/// out yet while such a kind remains, taken in turn from <see cref="animals"/>. Pello's card asks for one of them;
/// a tap on an animal photographs it. Now and then a squirrel brings a clock (the first after 33 to 53 animals,
/// then every 30 to 50) or candy (the first after 63 animals, then every 60). Animal taps are spaced 0.4 s apart.
/// </summary>
public sealed class vq_PhotohuntGameRules : vq_basicGameRules
{
    /// <summary>The number of hiding spots; slots are numbered from 0 to this less one.</summary>
    public const int SpotCount = 5;

    /// <summary>Seconds after an accepted animal tap before the next is taken.</summary>
    public const double TapGap = 0.4;

    /// <summary>Animal spawns between clock squirrels: a whole number from this range, both ends included.</summary>
    public const int ClockSpawnsMin = 30;
    public const int ClockSpawnsMax = 50;

    /// <summary>Animal spawns between candy squirrels.</summary>
    public const int CandySpawns = 60;

    /// <summary>Both squirrel counts start below zero, so the first squirrels come three spawns later.</summary>
    private const int FirstSpawnsHeadStart = -3;

    public vq_photoFlash? flash;

    /// <summary>One template a kind of animal, in the order the kinds take turns.</summary>
    public Template[] animals = [];

    /// <summary>The hiding spots; slot k is the k-th.</summary>
    public vq_hidingSpot[] animalsSpots = [];

    public Template? squirrel;

    public vq_squirrelSpot[] squirrelSpots = [];

    /// <summary>Passed to the silent sound hook with a photo of the wrong animal.</summary>
    public AudioClip? BadPhoto;

    /// <summary>Animals out at once at the most.</summary>
    public int activeSlots;

    /// <summary>The slots taken now.</summary>
    public readonly List<int> slots = [];

    /// <summary>Animal spawns since the last clock squirrel and the last candy squirrel.</summary>
    public int _clockSpawns;

    public int _candySpawns;

    public int _clockSpawnsBorder = 25;

    public bool _tapDelay;

    /// <summary>The engine's time of the last accepted animal tap.</summary>
    public float _t;

    /// <summary>Where the turn of the animal kinds goes on.</summary>
    public int _animalSpawnIndex;

    public PhotohuntGameParameters gameSettings = new();

    /// <summary>The mode's record, the session's counts and the squirrels' first borders.</summary>
    public override void initialize()
    {
        gameSettings = Gameplay.Context?.Game.GetSpecificParams() as PhotohuntGameParameters ?? gameSettings;
        activeSlots = gameSettings.slotsCount;
        actionTimer = gameTimer = 0;
        _clockSpawns = _candySpawns = FirstSpawnsHeadStart;
        _clockSpawnsBorder = ClockBorder();
        slots.Clear();
    }

    /// <summary>One playing frame: a free slot is filled, and a squirrel comes when its count is due.</summary>
    public override void gameplay()
    {
        if (vq_photoAnimal.ActiveCount < activeSlots)
        {
            spawnAnimal();
        }
        if (_clockSpawns >= _clockSpawnsBorder)
        {
            _clockSpawns = 0;
            _clockSpawnsBorder = ClockBorder();
            SpawnSquirrel(clock: true);
        }
        if (_candySpawns >= CandySpawns)
        {
            _candySpawns = 0;
            SpawnSquirrel(clock: false);
        }
    }

    /// <summary>
    /// A free slot, taken: the first free one from a random start, or the random start itself when all are taken;
    /// -1 once as many animals are out as the mode allows.
    /// </summary>
    public int getFreeSlot()
    {
        if (vq_photoAnimal.ActiveCount >= activeSlots)
        {
            return -1;
        }
        var start = Runtime.Current.Device.Random.Next(SpotCount);
        var chosen = start;
        for (var step = 0; step < SpotCount; step++)
        {
            var candidate = (start + step) % SpotCount;
            if (!slots.Contains(candidate))
            {
                chosen = candidate;
                break;
            }
        }
        slots.Add(chosen);
        return chosen;
    }

    /// <summary>The next animal into a free slot: the next kind in turn that is not out, or the turn's own when every kind is.</summary>
    public void spawnAnimal()
    {
        if (animals.Length == 0 || animalsSpots.Length == 0)
        {
            return;
        }
        var slot = getFreeSlot();
        if (slot < 0)
        {
            return;
        }
        _clockSpawns++;
        _candySpawns++;
        _animalSpawnIndex = NextKind();
        var spawned = animals[_animalSpawnIndex].Instantiate(Vec3.Zero, 0).GetComponent<vq_photoAnimal>();
        if (spawned is not null)
        {
            spawned.slot = slot;
            spawned.ShowAnimal(animalsSpots[slot % animalsSpots.Length]);
        }
    }

    /// <summary>A squirrel with a clock or candy on a random seat, and Pello's card asks for it.</summary>
    public void SpawnSquirrel(bool clock)
    {
        if (squirrel?.Instantiate(Vec3.Zero, 0).GetComponent<vq_photoHuntSquirrel>() is not { } made)
        {
            return;
        }
        made.clock = clock;
        if (squirrelSpots.Length > 0)
        {
            made.ShowAnimal(squirrelSpots[Runtime.Current.Device.Random.Next(squirrelSpots.Length)]);
        }
        h_photoHuntPello.ShowPicture(vq_photoAnimal.eAnimal.squirrel);
    }

    /// <summary>The photo's white flash.</summary>
    public void DoFlash() => flash?.Flash();

    public void SetTapDelay(bool b) => _tapDelay = b;

    public bool GetTapDelay() => _tapDelay;

    public void SetTimeDelay(float t) => _t = t;

    protected override void onFirstFrame()
    {
        EnsureContext();
        base.onFirstFrame();
    }

    /// <summary>A photo still to come goes with the rules.</summary>
    protected override void onDeactivated()
    {
        StopAllRoutines();
        base.onDeactivated();
    }

    /// <summary>Whatever the session does, the tap gap runs out on the engine's clock.</summary>
    protected override void OnFrame()
    {
        if (_tapDelay && Time.GameTime >= _t + TapGap)
        {
            _tapDelay = false;
        }
    }

    private static int ClockBorder() => Runtime.Current.Device.Random.Next(ClockSpawnsMin, ClockSpawnsMax + 1);

    private int NextKind()
    {
        for (var step = 0; step < animals.Length; step++)
        {
            var index = (_animalSpawnIndex + step) % animals.Length;
            if (animals[index].Peek<vq_photoAnimal>() is { } kind && !vq_photoAnimal.AnimalIsActive(kind.animalType))
            {
                return index;
            }
        }
        return _animalSpawnIndex % animals.Length;
    }
}
