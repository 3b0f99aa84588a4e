using System;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// The butterflies game's rules. A squad of butterflies flies in turning in a ring above three numbered flowers;
/// the child taps the flower that shows how many there are. The squad's animator is the game's flow: in a state
/// tagged "reset" the rules make the next squad and send it in; once it has come in past
/// <see cref="AnswerLineX"/> the answer window opens and its timer runs; an answer sets "correct" or "incorrect",
/// the timer's end "timeisover", and the animator flies the squad off by one of them and back to "reset" through
/// the transition "nns", which clears the squad. The 5th squad of every seven carries a clock butterfly, the 7th a
/// gold one.
/// </summary>
public sealed class vq_butterfliesGameRules : vq_basicGameRules
{
    /// <summary>The name of the scene object whose animator is the squad's flight.</summary>
    public const string SquadName = "Butterflies";

    public const string FlowerTag = "flowerText";

    public const string ResetTag = "reset";
    public const string CountTag = "count";
    public const string ResetState = "butterflies_squad_reset";
    public const string EnterState = "butterflies_squad_enter_screen";
    public const string LeaveTransition = "nns";
    public const string LaunchTrigger = "launch";
    public const string TimeIsOverTrigger = "timeisover";
    public const string CorrectTrigger = "correct";
    public const string IncorrectTrigger = "incorrect";

    /// <summary>World x the squad must have come in past before an answer counts.</summary>
    public const float AnswerLineX = 345;

    /// <summary>The ring's radius and its centre above the squad's origin.</summary>
    public const float RingRadius = 130;

    public static readonly Vec3 RingCentre = new(0, 50, 0);

    /// <summary>Where a new butterfly is made before it joins the squad.</summary>
    private static readonly Vec3 SpawnPlace = new(1144, 0, 0);

    /// <summary>A new butterfly's first place: a random point of the unit disc times a whole number from this range.</summary>
    private const int ScatterMin = 100;
    private const int ScatterMax = 300;

    /// <summary>The squads of a cycle that carry the clock and the gold butterfly.</summary>
    private const int ClockSquad = 5;
    private const int GoldSquad = 7;

    /// <summary>Above this answer time the time-out sounds are armed again.</summary>
    private const float SoundGateSeconds = 3;

    private const float ClockGlowSize = 115;
    private const float GoldGlowSize = 130;

    /// <summary>Where each glow sits on its butterfly: behind the middle of its wings.</summary>
    private static readonly Vec3 ClockGlowPlace = new(0, 0, 1);
    private static readonly Vec3 GoldGlowPlace = new(0, 0, 1);

    private static vq_butterfliesGameRules? _instance;

    /// <summary>The squad's flight; its butterflies are its children.</summary>
    public Animator? squad;

    /// <summary>The ordinary butterflies.</summary>
    public Template[] butterflies = [];

    public Template? goldButt;

    public Template? timeButt;

    /// <summary>The answer flowers, found by their tag at each squad.</summary>
    public List<SceneObject> flowerText = [];

    /// <summary>The butterflies of the squad now flying.</summary>
    public List<SceneObject> butterSquad = [];

    /// <summary>The ring's turn, in degrees.</summary>
    public float rotor;

    public bool spawnedGold;

    public bool spawnedTime;

    /// <summary>The answer window is open.</summary>
    public bool timeToGuess;

    /// <summary>The child answered this squad.</summary>
    public bool guessed;

    /// <summary>The time-out sounds may play.</summary>
    public bool _soundGate = true;

    public ButterfliesGameParameters _gameSettings = new();

    /// <summary>Answer time left, in seconds.</summary>
    public float timer;

    /// <summary>Squads since the last gold butterfly.</summary>
    public int spawnedFlies;

    private readonly int[] _answers = new int[3];
    private readonly List<int> _numbers = [];
    private readonly List<float> _keys = [];

    /// <summary>The scene's butterflies rules; none once they are destroyed.</summary>
    public static vq_butterfliesGameRules? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The number of the squad now flying: the right answer.</summary>
    public int SquadSize => butterSquad.Count;

    /// <summary>Whether the squad's flight is in a state that carries <paramref name="tag"/>.</summary>
    public bool SquadIn(string tag) => squad is not null && squad.HasTag(tag);

    public override void initialize()
    {
        FindSquad();
        squad?.Play(ResetState);
    }

    /// <summary>The round is over: the squad's butterflies go.</summary>
    public override void finalize() => ClearSquad();

    /// <summary>Gives the answer its whole time again.</summary>
    public void resetTimer() => timer = _gameSettings.showTime;

    /// <summary>One playing frame: the ring turns, the answer window opens and runs out, and the flight goes on to the next squad.</summary>
    public override void gameplay()
    {
        var frame = (float)Time.DeltaTime;
        rotor += frame * _gameSettings.rotationSpeed;
        if (timeToGuess)
        {
            timer -= frame;
        }
        FindSquad();
        if (squad is null)
        {
            return;
        }
        LayOutRing();
        if (squad.Transform.Position.X < AnswerLineX && !guessed && !timeToGuess)
        {
            timeToGuess = true;
        }
        if (squad.IsInTransitionNamed(LeaveTransition) && butterSquad.Count > 0)
        {
            ClearSquad();
        }
        if (timer <= 0 && squad.HasTag(CountTag))
        {
            squad.SetTrigger(TimeIsOverTrigger);
        }
        if (squad.HasTag(ResetTag))
        {
            SendNextSquad();
        }
        TimeOutSounds();
        if (timer > SoundGateSeconds)
        {
            _soundGate = true;
        }
    }

    /// <summary>A new squad of a random size, its number and two wrong ones on the flowers, and its butterflies, a special one when its squad is due.</summary>
    public void SpawnSquad()
    {
        spawnedGold = spawnedTime = false;
        spawnedFlies++;
        ClearSquad();
        flowerText = SceneObject.FindAllWithTag(FlowerTag);
        var random = Runtime.Current.Device.Random;
        var size = random.Next(_gameSettings.tutorialNumberFrom, _gameSettings.tutorialNumberTo + 1);
        DealAnswers(size);
        for (var i = 0; i < flowerText.Count && i < _answers.Length; i++)
        {
            flowerText[i].GetComponent<vq_flowers_flower>()?.UpdateText(_answers[i]);
        }
        for (var i = 0; i < size; i++)
        {
            AddButterfly(random);
        }
        if (spawnedGold)
        {
            spawnedFlies = 0;
        }
    }

    protected override void onCreated()
    {
        _instance = this;
        base.onCreated();
    }

    protected override void onFirstFrame()
    {
        EnsureContext();
        base.onFirstFrame();
        butterSquad = [];
        FindSquad();
        _gameSettings = Gameplay.Context?.Game.GetSpecificParams() as ButterfliesGameParameters ?? _gameSettings;
        timer = 0;
    }

    private void FindSquad()
    {
        if (!squad.IsAlive())
        {
            squad = SceneObject.Find(SquadName)?.GetComponent<Animator>();
        }
    }

    /// <summary>The squad has left: a new one, its window shut, its time whole, and its flight in from the start.</summary>
    private void SendNextSquad()
    {
        Log.Info("Spawn Squad");
        SpawnSquad();
        timeToGuess = guessed = false;
        timer = _gameSettings.showTime;
        squad!.SetTrigger(LaunchTrigger);
        squad.ResetTrigger(LaunchTrigger);
        squad.ResetTrigger(TimeIsOverTrigger);
        squad.SetBool(IncorrectTrigger, false);
        squad.SetBool(CorrectTrigger, false);
        squad.Play(EnterState, 0);
    }

    /// <summary>Each butterfly on a ring of <see cref="RingRadius"/> about <see cref="RingCentre"/>, evenly apart, turned by <see cref="rotor"/>.</summary>
    private void LayOutRing()
    {
        var count = butterSquad.Count;
        for (var i = 0; i < count; i++)
        {
            var butterfly = butterSquad[i];
            if (!butterfly.IsAlive())
            {
                continue;
            }
            var angle = (rotor + (360f / count * i)) * MathF.PI / 180;
            butterfly.Transform.LocalPosition = RingCentre + new Vec3(RingRadius * MathF.Cos(angle), RingRadius * MathF.Sin(angle), 0);
        }
    }

    /// <summary>The right number and the first two of the other numbers up to the largest, each shuffled, then the three shuffled again.</summary>
    private void DealAnswers(int size)
    {
        _numbers.Clear();
        for (var n = 1; n <= _gameSettings.tutorialNumberTo; n++)
        {
            if (n != size)
            {
                _numbers.Add(n);
            }
        }
        Shuffle(_numbers);
        _numbers.RemoveRange(Math.Min(2, _numbers.Count), Math.Max(0, _numbers.Count - 2));
        _numbers.Add(size);
        Shuffle(_numbers);
        for (var i = 0; i < _answers.Length; i++)
        {
            _answers[i] = i < _numbers.Count ? _numbers[i] : size;
        }
    }

    /// <summary>Orders the numbers by a fresh random key each.</summary>
    private void Shuffle(List<int> numbers)
    {
        var random = Runtime.Current.Device.Random;
        _keys.Clear();
        for (var i = 0; i < numbers.Count; i++)
        {
            _keys.Add(random.NextSingle());
        }
        for (var i = 1; i < numbers.Count; i++)
        {
            var (key, number) = (_keys[i], numbers[i]);
            var j = i - 1;
            for (; j >= 0 && _keys[j] > key; j--)
            {
                _keys[j + 1] = _keys[j];
                numbers[j + 1] = numbers[j];
            }
            _keys[j + 1] = key;
            numbers[j + 1] = number;
        }
    }

    private void AddButterfly(Random random)
    {
        SceneObject? butterfly;
        if (spawnedFlies == ClockSquad && !spawnedTime)
        {
            butterfly = Make(timeButt);
            Glow(HelperEffects.EffectType.CLOCK_GLOW, butterfly, ClockGlowPlace, ClockGlowSize);
            spawnedTime = true;
        }
        else if (spawnedFlies == GoldSquad && !spawnedGold)
        {
            butterfly = Make(goldButt);
            Glow(HelperEffects.EffectType.GOLDEN_GLOW, butterfly, GoldGlowPlace, GoldGlowSize);
            spawnedGold = true;
        }
        else
        {
            butterfly = Make(butterflies.Length > 0 ? butterflies[random.Next(butterflies.Length)] : null);
        }
        if (butterfly is null)
        {
            return;
        }
        butterfly.SetParent(squad?.Object, keepWorldPlacement: false);
        var angle = random.NextSingle() * MathF.Tau;
        var reach = MathF.Sqrt(random.NextSingle()) * random.Next(ScatterMin, ScatterMax);
        butterfly.Transform.LocalPosition = new Vec3(reach * MathF.Cos(angle), reach * MathF.Sin(angle), 0);
        butterSquad.Add(butterfly);
    }

    private static SceneObject? Make(Template? template) => template?.Instantiate(SpawnPlace, 0);

    private static void Glow(HelperEffects.EffectType type, SceneObject? butterfly, Vec3 place, float size)
    {
        if (butterfly is not null)
        {
            ArcadeEffects.Glow(type, butterfly, place, size, ArcadeLayers.Play);
        }
    }

    private void ClearSquad()
    {
        foreach (var butterfly in butterSquad)
        {
            butterfly.DestroyIfAlive();
        }
        butterSquad.Clear();
    }

    /// <summary>Once per squad left unanswered: a lost-bonus sound for each clock butterfly, then the time-up knock, with lines as the shared lock allows.</summary>
    private void TimeOutSounds()
    {
        if (guessed || timer > 0 || !timeToGuess || !_soundGate)
        {
            return;
        }
        foreach (var butterfly in butterSquad)
        {
            if (butterfly.GetComponent<vq_butterfly>() is { butType: vq_butterfly.TButterfly.time })
            {
                AudioController.PlaySound(ButterflySoundIds.BonusLost, StreamGroup.FX);
                ArcadeVoice.Say(ArcadeSounds.OhNo);
            }
        }
        AudioController.PlaySound(ButterflySoundIds.Knock, StreamGroup.FX);
        ArcadeVoice.Say(ArcadeSounds.OhNo);
        _soundGate = false;
    }
}
