using System.Collections;
using System.Collections.Generic;
using Pello.Engine;
using Project;
using Tolvo.Audio;

namespace Zarn.Rook;

/// <summary>
/// One animal of the photo hunt. It peeks out of its hiding spot (blurred for the quick move), stays out for the
/// mode's time and ducks back, freeing its slot. A tap aims the viewfinder at it and the photo follows 0.3 s of
/// play later: a photo of the wanted animal pays its points (and seconds, for some) and sends it back into hiding
/// at once, with Pello glad; a photo of another animal only shows the bad frame and makes her sad. Taps count only
/// while the round plays, one every 0.4 s among all animals. A paused session holds it.
/// </summary>
public sealed class vq_photoAnimal : vq_basicTapObject
{
    /// <summary>Seconds of the move out of hiding and back.</summary>
    public const float PeekSeconds = 0.1f;

    /// <summary>Seconds of play from the tap to the photo.</summary>
    public const double PhotoDelay = 0.3;

    /// <summary>Seconds more out of hiding for the wanted animal's first tap.</summary>
    public const float WantedTapBonus = 2;

    /// <summary>Where a reward's popup starts, from the animal's face.</summary>
    private static readonly Vec3 PopupOffset = new(0, 200, -201);

    private static readonly List<vq_photoAnimal> activeAnimals = [];

    public eAnimal animalType;

    /// <summary>Seconds its photo gives.</summary>
    public float timeReward;

    /// <summary>Points its photo gives.</summary>
    public int scoreReward = 10;

    /// <summary>Passed to the rules' silent sound hook with its photo.</summary>
    public AudioClip? photoSound;

    /// <summary>Its sharp look, and the blurred one of a quick move (the sharp one when none).</summary>
    public ArtPart? animal;

    public ArtPart? animalBlur;

    /// <summary>Seconds left out of hiding.</summary>
    public float activeTimer;

    /// <summary>The hiding spot's slot it holds.</summary>
    public int slot;

    private vq_PhotohuntGameRules? _rules;
    private vq_hidingSpot? _spot;
    private ArtRenderer? _renderer;
    private bool _addTime;
    private bool _hidden;

    public enum eAnimal
    {
        bear = 0,
        clockBear = 1,
        hare = 2,
        wolf = 3,
        penguin = 4,
        goat = 5,
        tiger = 6,
        pig = 7,
        squirrel = 8,
        none = 9,
    }

    /// <summary>Animals that have started and are not yet destroyed.</summary>
    public static IReadOnlyList<vq_photoAnimal> Active => activeAnimals;

    public static int ActiveCount => activeAnimals.Count;

    /// <summary>It is going back into hiding.</summary>
    public bool Hidden => _hidden;

    /// <summary>Pello's card asks for an animal of its type.</summary>
    public bool IsWanted => h_photoHuntPello.inst?.animalType == animalType;

    /// <summary>Whether some active animal is of <paramref name="type"/>.</summary>
    public static bool AnimalIsActive(eAnimal type)
    {
        foreach (var active in activeAnimals)
        {
            if (active.animalType == type)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsActive() => AnimalIsActive(animalType);

    /// <summary>Peeks out of <paramref name="spot"/>: placed at its hiding place behind its cover, mirrored when it peeks to the left, and moved blurred to its peeking point.</summary>
    public void ShowAnimal(vq_hidingSpot spot)
    {
        _spot = spot;
        if (spot.MoveOffset.X < 0)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = scale with { X = -scale.X };
        }
        DrawBehind(spot);
        Object.SetParent(spot.Object, keepWorldPlacement: false);
        Transform.LocalPosition = Vec3.Zero;
        Show(animalBlur);
        Transform.MoveTo(spot.Target.Position, PeekSeconds).OnComplete(ShowSharp);
    }

    /// <summary>Ducks back into hiding, blurred, and goes once hidden.</summary>
    public void HideAnimal()
    {
        AudioController.PlaySound(PhotoSounds.AnimalHides, StreamGroup.FX);
        _hidden = true;
        Show(animalBlur);
        var hidingPlace = _spot?.Transform.Position ?? Transform.Position;
        Transform.MoveTo(hidingPlace, PeekSeconds).OnComplete(ReallyHide);
    }

    /// <summary>A tap aims the viewfinder at it and takes its photo 0.3 s of play later; the wanted animal's first tap keeps it out 2 s more.</summary>
    public override void tapAction()
    {
        if (_rules is null || _rules.GetTapDelay() || !Gameplay.IsPlaying)
        {
            return;
        }
        _rules.SetTapDelay(true);
        _rules.SetTimeDelay((float)Time.GameTime);
        base.tapAction();
        IdleCounter.Instance?.OnTap();
        if (vq_viewFinder.inst is not { } finder || finder.Aimed == this)
        {
            return;
        }
        finder.animal = this;
        if (IsWanted && !_addTime)
        {
            activeTimer += WantedTapBonus;
            _addTime = true;
        }
        // On the rules: the photo moment comes even when the shutter took the photo and the animal went meanwhile.
        _rules.StartRoutine(PhotoLater());
    }

    /// <summary>
    /// The photo: the flash, then for the animal aimed at Pello's reaction with its sounds and lines, the photo
    /// developed and the viewfinder free again. A wanted animal hides at once. Only the flash when the shutter
    /// took the photo meanwhile.
    /// </summary>
    public void Photo()
    {
        if (vq_viewFinder.inst is not { } finder || Gameplay.Paused)
        {
            return;
        }
        _rules?.DoFlash();
        if (finder.Aimed is not { } aimed)
        {
            return;
        }
        if (IsWanted)
        {
            PelloNewAnimator.Instance?.PlayFunnyAnim();
            aimed.activeTimer = 0;
            if (Runtime.Current.Device.Random.NextDouble() > 0.5)
            {
                AudioController.PlaySound(PhotoSounds.GoodPhoto, StreamGroup.FX);
            }
            ArcadeVoice.Say(ArcadeSounds.Praise);
        }
        else
        {
            PelloNewAnimator.Instance?.PlaySadAnim();
            AudioController.PlaySound(PhotoSounds.BadPhoto, StreamGroup.FX);
            ArcadeVoice.Say(ArcadeSounds.WrongAnswer);
        }
        aimed.developPhoto();
        finder.animal = null;
    }

    /// <summary>The viewfinder's good or bad frame; a photo of the wanted animal pays its points and seconds at its place, once.</summary>
    public void developPhoto()
    {
        var good = IsWanted;
        vq_viewFinder.inst?.TakePicture(good);
        if (!good)
        {
            _rules?.PlaySound(_rules.BadPhoto);
            return;
        }
        _rules?.PlaySound(photoSound);
        h_photoHuntPello.Photographed();
        var at = Transform.Position + PopupOffset;
        if (scoreReward != 0)
        {
            _rules?.applyScoreChange(scoreReward, at);
        }
        if (timeReward != 0)
        {
            _rules?.applyTimeChange(timeReward, at);
        }
        scoreReward = 0;
        timeReward = 0;
    }

    /// <summary>Develops its photo and sends it back into hiding.</summary>
    public void PhotoAnimal()
    {
        developPhoto();
        activeTimer = 0;
    }

    protected override void onCreated()
    {
        base.onCreated();
        _renderer = GetComponentInChildren<ArtRenderer>(includeInactive: true);
        animalBlur ??= animal;
    }

    protected override void OnFirstFrame()
    {
        _rules = vq_basicGameRules.inst as vq_PhotohuntGameRules;
        if (_rules is null)
        {
            Log.Error("game rules not found!");
            return;
        }
        activeTimer = _rules.gameSettings.showTime;
        activeAnimals.Add(this);
    }

    protected override void OnFrame()
    {
        if (_rules is null || Gameplay.Paused)
        {
            return;
        }
        activeTimer -= Gameplay.Context?.Time.DeltaTime ?? 0;
        if (activeTimer <= 0 && !_hidden)
        {
            HideAnimal();
        }
    }

    protected override void OnDestroyed() => activeAnimals.Remove(this);

    /// <summary>
    /// The photo 0.3 s after the tap. A pause in between puts it off until play goes on, so the tap is not lost; a
    /// restart or the round's end, after which play does not go on in this scene, leaves it untaken.
    /// </summary>
    private IEnumerator PhotoLater()
    {
        yield return new WaitSeconds(PhotoDelay);
        while (!Gameplay.IsPlaying)
        {
            yield return null;
        }
        Photo();
    }

    private void ShowSharp() => Show(animal);

    /// <summary>Draws just behind the spot's cover, so the cover hides it.</summary>
    private void DrawBehind(vq_hidingSpot spot)
    {
        if (_renderer is not null && spot.GetComponentInChildren<Renderer>() is { } cover)
        {
            _renderer.SortingLayer = cover.SortingLayer;
            _renderer.Order = cover.Order - 1;
        }
    }

    /// <summary>Hidden: its slot is free, it goes, and when it was the wanted one Pello lowers her card.</summary>
    private void ReallyHide()
    {
        Show(animal);
        _rules?.slots.Remove(slot);
        Object.Destroy();
        if (IsWanted)
        {
            h_photoHuntPello.HidePicture();
        }
    }

    private void Show(ArtPart? look)
    {
        if (_renderer is not null && look is not null)
        {
            _renderer.Art = look;
        }
    }
}
