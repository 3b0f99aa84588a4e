using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// Pello's card, which shows the animal she wants photographed. Whenever its animator rests in a state tagged
/// "ready" she picks one of the animals out (not going into hiding) and raises its picture: it comes up blurred and
/// turns sharp ("show"); that animal then has 3 s more out. When the wanted animal hides, photographed or not, the
/// card goes down ("hide") and back to "ready". If 3 s pass without the photo she reminds the child, and again
/// every 13 s while the same picture stands; only while the round plays and the picture is up and not yet
/// photographed, so the tutorial, the countdown and a photo taken just in time stay free of it.
/// </summary>
public sealed class h_photoHuntPello : Component
{
    public const string ReadyTag = "ready";
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    /// <summary>Seconds the picked animal has left out when its picture comes up.</summary>
    public const float PickedShowSeconds = 3;

    /// <summary>Seconds of a standing picture before the reminder, and where the timer goes after it, so the next comes 13 s later.</summary>
    public const double ReminderSeconds = 3;
    public const double ReminderRepeat = -10;

    private static h_photoHuntPello? _inst;

    private readonly List<vq_photoAnimal> _candidates = [];

    public ArtPart? bear;
    public ArtPart? bearBlur;
    public ArtPart? clock;
    public ArtPart? clockBlur;
    public ArtPart? wolf;
    public ArtPart? wolfBlur;
    public ArtPart? hare;
    public ArtPart? hareBlur;
    public ArtPart? penguin;
    public ArtPart? penguinBlur;
    public ArtPart? goat;
    public ArtPart? goatBlur;
    public ArtPart? tiger;
    public ArtPart? tigerBlur;
    public ArtPart? pig;
    public ArtPart? pigBlur;
    public ArtPart? squirrel;
    public ArtPart? squirrelBlur;

    /// <summary>The picture's sharp and blurred renderers.</summary>
    public ArtRenderer? image;

    public ArtRenderer? imageBlur;

    /// <summary>The animal wanted now.</summary>
    public vq_photoAnimal.eAnimal animalType = vq_photoAnimal.eAnimal.none;

    private Animator? _anim;
    private double _failTimer;
    private bool _pictureUp;

    /// <summary>The scene's card; none once it is destroyed.</summary>
    public static h_photoHuntPello? inst => _inst.IsAlive() ? _inst : null;

    /// <summary>Seconds the picture has stood, less 13 s for each reminder.</summary>
    public double FailTimer => _failTimer;

    public Animator? Anim => _anim;

    /// <summary>Raises a new picture: the animal of <paramref name="type"/>, or for none the type of the animal picked.</summary>
    public static void ShowPicture(vq_photoAnimal.eAnimal type) => inst?.SetNewPicture(type);

    /// <summary>Lowers the card.</summary>
    public static void HidePicture() => inst?.Lower();

    /// <summary>The wanted animal's photo was taken: no reminder for this picture any more.</summary>
    public static void Photographed() => inst?._pictureUp = false;

    /// <summary>
    /// Picks one of the animals out (bear to pig, not going into hiding) and gives it 3 s more out; the card then
    /// asks for <paramref name="type"/>, or for that animal's type when it is none. Nothing changes when no animal
    /// is out.
    /// </summary>
    public void SetNewPicture(vq_photoAnimal.eAnimal type)
    {
        _candidates.Clear();
        foreach (var candidate in vq_photoAnimal.Active)
        {
            if (!candidate.Hidden && candidate.animalType is >= vq_photoAnimal.eAnimal.bear and <= vq_photoAnimal.eAnimal.pig)
            {
                _candidates.Add(candidate);
            }
        }
        if (_candidates.Count == 0)
        {
            return;
        }
        var picked = _candidates[Runtime.Current.Device.Random.Next(_candidates.Count)];
        animalType = type == vq_photoAnimal.eAnimal.none ? picked.animalType : type;
        picked.activeTimer = PickedShowSeconds;
        _failTimer = 0;
        _pictureUp = true;
        var (sharp, blurred) = PictureOf(animalType);
        if (image is not null)
        {
            image.Art = sharp;
        }
        if (imageBlur is not null)
        {
            imageBlur.Art = blurred;
        }
        // A lowering asked for while the card was already down must not take the new picture away.
        _anim?.ResetTrigger(HideTrigger);
        _anim?.SetTrigger(ShowTrigger);
    }

    /// <summary>The sharp and blurred card pictures of <paramref name="type"/>; the clock bear's are the clock's.</summary>
    public (ArtPart? Sharp, ArtPart? Blurred) PictureOf(vq_photoAnimal.eAnimal type) => type switch
    {
        vq_photoAnimal.eAnimal.bear => (bear, bearBlur),
        vq_photoAnimal.eAnimal.clockBear => (clock, clockBlur),
        vq_photoAnimal.eAnimal.hare => (hare, hareBlur),
        vq_photoAnimal.eAnimal.wolf => (wolf, wolfBlur),
        vq_photoAnimal.eAnimal.penguin => (penguin, penguinBlur),
        vq_photoAnimal.eAnimal.goat => (goat, goatBlur),
        vq_photoAnimal.eAnimal.tiger => (tiger, tigerBlur),
        vq_photoAnimal.eAnimal.pig => (pig, pigBlur),
        vq_photoAnimal.eAnimal.squirrel => (squirrel, squirrelBlur),
        _ => (null, null),
    };

    protected override void OnCreated() => _inst = this;

    protected override void OnFirstFrame() => _anim = GetComponent<Animator>();

    protected override void OnFrame()
    {
        if (!Gameplay.IsPlaying)
        {
            return;
        }
        if (_anim is not null && _anim.HasTag(ReadyTag) && !_anim.IsInTransition)
        {
            SetNewPicture(vq_photoAnimal.eAnimal.none);
        }
        if (!_pictureUp)
        {
            return;
        }
        _failTimer += Time.DeltaTime;
        if (_failTimer > ReminderSeconds)
        {
            AudioController.PlaySound(PhotoSounds.Reminder, StreamGroup.FX);
            ArcadeVoice.Say(ArcadeSounds.OhNo);
            _failTimer = ReminderRepeat;
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_inst, this))
        {
            _inst = null;
        }
        _anim = null;
    }

    private void Lower()
    {
        _pictureUp = false;
        _anim?.SetTrigger(HideTrigger);
    }
}
