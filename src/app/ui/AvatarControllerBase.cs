using System.Collections.Generic;
using Pello.Engine;

namespace Project;

/// <summary>
/// Pello's avatar on a menu, result or care screen. It plays mood packs on its model, one at a time (a request
/// while the model animates is dropped), saying a chatter line with each; after <see cref="idleAnimationDelay"/>
/// quiet seconds it plays the idle pack, and a touch on its collider clicks and makes her speak. It starts no loop
/// of its own: nothing plays until asked, or until the quiet spell ends.
/// </summary>
public class AvatarControllerBase : Component, IObjectTapHandler
{
    /// <summary>A chatter line plays with an animation unless this line (a successful tap) is playing.</summary>
    public const string SuccessVoice = "365";

    /// <summary>The click of a touch on her.</summary>
    public const string TouchSound = "20008";

    public const string IdleMood = "idle";

    /// <summary>What she says with an animation.</summary>
    public static readonly string[] ChatterVoices = ["22", "29", "130", "140", "162", "252", "314", "766", "810"];

    /// <summary>What she says when touched, outside the voice lock.</summary>
    public static readonly string[] TouchVoices =
    [
        "60", "77", "107", "162", "208", "220", "240", "302", "312",
        "331", "339", "381", "405", "443", "488", "582", "976", "1089",
    ];

    /// <summary>Pack paths by name, so asking for a pack every frame costs nothing.</summary>
    private static readonly Dictionary<string, string> PackPaths = [];

    /// <summary>The controller created last.</summary>
    public static AvatarControllerBase? Instance;

    public string avatarName = "Unknown";

    /// <summary>Played when a named pack is missing.</summary>
    public AnimationInfoPack? defaultPack;

    public bool animateOnStart;

    public bool animateOnClick = true;

    /// <summary>Quiet seconds before the idle pack plays.</summary>
    public float idleAnimationDelay = 20;

    public bool isAnimationEnabled = true;

    private float _idleTime;
    private IAvatarModel? _avatarModel;

    /// <summary>The mood of <see cref="AnimateAvatar()"/>.</summary>
    public virtual string GetAvatarMood() => IdleMood;

    /// <summary>Plays the pack of the controller's own mood.</summary>
    public void AnimateAvatar() => AnimateAvatar(GetAvatarMood());

    /// <summary>Plays the pack named <paramref name="mood"/> ("funny", "sad", "idle", "waiting").</summary>
    public void AnimateAvatar(string mood) => AnimateAvatar(GetAnimationPack(mood));

    /// <summary>
    /// Plays a random animation of <paramref name="animPack"/>, lasting about as long as one of its lines, with a
    /// chatter line; nothing without a model, while it animates, while animation is switched off, or without a pack.
    /// </summary>
    public void AnimateAvatar(AnimationInfoPack? animPack)
    {
        if (_avatarModel is null || _avatarModel.IsAnimating() || !isAnimationEnabled || animPack is not { Animations.Length: > 0 })
        {
            return;
        }
        var sounds = CharacterSounds.Current;
        if (!sounds.IsVoicePlaying(SuccessVoice))
        {
            sounds.PlayVoice(PickOne(ChatterVoices));
        }
        var animation = PickOne(animPack.Animations);
        var sound = animation.Sounds.Length > 0 ? PickOne(animation.Sounds) : null;
        _avatarModel.AnimateModel(animation.AnimationName, sound);
    }

    /// <summary>The pack "Assets/Animations/Pello/" + <paramref name="packName"/>; <see cref="defaultPack"/> for an empty name or a missing pack.</summary>
    public AnimationInfoPack? GetAnimationPack(string packName)
    {
        if (string.IsNullOrEmpty(packName))
        {
            return defaultPack;
        }
        if (!PackPaths.TryGetValue(packName, out var path))
        {
            path = AnimationInfoPack.Folder + packName;
            PackPaths[packName] = path;
        }
        return Resources.Load<AnimationInfoPack>(path) ?? defaultPack;
    }

    /// <summary>A touch: the voices stop, a click sounds, she says a line when the voice lock lets her, and then animates.</summary>
    public void OnClick()
    {
        var sounds = CharacterSounds.Current;
        sounds.StopVoices();
        sounds.PlayEffect(TouchSound);
        if (!PelloVoiceCooldown.IsLocked())
        {
            sounds.PlayVoice(PickOne(TouchVoices));
        }
        if (animateOnClick)
        {
            AnimateAvatar();
        }
    }

    /// <summary>The loader placed <paramref name="avatar"/>; the model is looked up again among the children.</summary>
    public void OnAvatarLoaded(IAvatarModel? avatar)
    {
        _avatarModel = avatar;
        InitController();
    }

    public void OnObjectTap(ObjectPointerEvent e) => OnClick();

    /// <summary>Takes the first model on this object or below it, and animates at once when asked to on start.</summary>
    protected virtual void InitController()
    {
        _avatarModel = GetComponentInChildren<IAvatarModel>();
        if (animateOnStart)
        {
            AnimateAvatar();
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame() => InitController();

    protected override void OnFrame()
    {
        if (_avatarModel is null)
        {
            return;
        }
        if (_avatarModel.IsAnimating())
        {
            _idleTime = 0;
            return;
        }
        _idleTime += (float)Time.DeltaTime;
        if (_idleTime >= idleAnimationDelay)
        {
            AnimateAvatar(GetAnimationPack(IdleMood));
        }
    }

    private static T PickOne<T>(T[] choices) => choices[Runtime.Current.Device.Random.Next(choices.Length)];
}
